/*
 * Starts the menu on save files written by hand and checks when the notice is up and what takes it
 * down. StoreFrom puts each text into a temporary directory that belongs to one test case, since
 * xUnit builds a new instance of the class for each, and Dispose deletes it.
 */
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.Tests.Menus.MenuScene;

namespace Dirad.Content.Tests.Menus;

/// <summary>A save that had to be set aside is told on the main menu, once, over everything else there.</summary>
[Collection("Game state")]
public sealed class SaveNoticeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("dirad-notice-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    FileKeyValueStore StoreFrom(string fileText)
    {
        var path = Path.Combine(dir, "save.json");
        File.WriteAllText(path, fileText);
        return new FileKeyValueStore(path);
    }

    static bool NoticeUp() => At("SaveNotice").ActiveSelf;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_save_is_told_with_the_copy_s_name_and_OK_or_the_back_key_closes_it_without_leaving(bool byBackKey)
    {
        // The JSON breaks off inside a key, so it cannot be parsed; exactly one copy must then lie
        // beside the save.
        using var menu = new MenuScene(StoreFrom("{\"Stars\": 12, \"half"));
        Assert.True(NoticeUp());
        var copy = Path.GetFileName(Assert.Single(Directory.GetFiles(dir, "save.json.corrupt-*")));
        Assert.Contains(copy, Text(ObjectNames.Menu.SaveNoticeText));

        if (byBackKey) menu.Back();
        else menu.Tap("SaveNoticeOkButton");
        Assert.False(NoticeUp());
        Assert.False(menu.World.App.QuitRequested);
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void The_notice_is_told_once_a_launch_and_a_sound_save_tells_nothing()
    {
        using (var menu = new MenuScene(StoreFrom("not json")))
        {
            menu.Tap("SaveNoticeOkButton");
            // The menu scene comes up a second time in the same world, where the notice must stay
            // down.
            menu.World.Scenes.LoadNow("MainScene");
            menu.Step();
            Assert.False(NoticeUp());
        }
        using var sound = new MenuScene(StoreFrom("{\"Stars\": 12}"));
        Assert.False(NoticeUp());
    }
}
