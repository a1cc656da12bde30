/*
 * Follows a page visit from the tap to the payment. OpenPageDirad first asks the connection test
 * address, and the page opens only if that succeeds. Either way the 300 stars wait until the
 * application is paused, which stands for the player leaving the game. The web answer arrives
 * after the tap returns, so tests step the world until its effect shows.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

/// <summary>The page visits of the free-stars screen, with the connection test against a local server.</summary>
public class FreeCoinsTests
{
    const string Page = "https://pages.example/dirad";

    static ServiceWorld World(string connectionTest) => new(s =>
    {
        s.connectionTestAddress = connectionTest;
        s.diradPageId = "1234";
        s.diradPageLink = Page;
        s.halvorixPageLink = "https://pages.example/halvorix";
        // Keeps the "slow" case short: the server's three-second delay is well past this
        // one-second limit.
        s.webTimeoutSeconds = 1;
    });

    [Fact]
    public void A_visit_opens_the_page_and_pays_300_once_when_the_game_goes_to_the_background()
    {
        using var server = new LocalServer();
        using var w = World(server.Address);
        w.FreeCoins.OpenPageDirad();
        Assert.True(w.StepUntil(() => w.Platform.OpenedUrls.Count > 0));
        Assert.Equal([Page], w.Platform.OpenedUrls);
        Assert.False(ServiceWorld.At("PageDirad/" + ObjectNames.Menu.PageNoConnection).ActiveSelf);
        Assert.Equal(1, server.Requests);
        // The reward is written to the store before it is paid; the pause below pays it and
        // removes the key.
        Assert.Equal(300, w.Store.GetInt(FreeCoins.PendingKey, 0));
        Assert.Equal("1234", w.Store.GetString("IDstranice", ""));
        Assert.Equal(1, w.Store.GetInt("LikeDirad", 0));

        w.World.NotifyApplicationPause(true);
        Assert.Equal(300, Shop.stars);
        Assert.True(w.FreeCoins.LeftApp);
        Assert.False(w.Store.HasKey(FreeCoins.PendingKey));
        Assert.False(w.Store.HasKey("IDstranice"));
        Assert.True(ProgressRecords.TryLoadMain(out var saved) && saved.Stars == 300);

        w.World.NotifyApplicationPause(false);
        Assert.False(w.FreeCoins.LeftApp);
        // A second pause finds no pending reward, so the total stays at 300 and does not become
        // 600.
        w.World.NotifyApplicationPause(true);
        Assert.Equal(300, Shop.stars); // nothing more until the next tap
    }

    [Theory]
    [InlineData("down")]
    [InlineData("slow")]
    [InlineData("error")]
    public void Without_a_connection_the_page_stays_shut_and_the_reward_still_waits_for_the_pause(string trouble)
    {
        // Three kinds of trouble: "down" uses an address with no listener, "slow" outlasts the
        // timeout, and "error" answers promptly with status 503.
        using var server = new LocalServer(status: trouble == "error" ? 503 : 200, delay: trouble == "slow" ? TimeSpan.FromSeconds(3) : default);
        using var w = World(trouble == "down" ? LocalServer.DownAddress : server.Address);
        w.FreeCoins.OpenPageDirad();
        // No page opens to wait for, so this flag marks the end of the failed test. Six seconds
        // leave room for the one-second timeout.
        Assert.True(w.StepUntil(() => FreeCoins.otisaoDaLajkuje, seconds: 6));
        // A few more steps give a wrongly opened page the chance to appear before the list is
        // checked.
        w.Step(5);
        Assert.Empty(w.Platform.OpenedUrls);
        Assert.False(w.Store.HasKey("LikeDirad"));
        // the card says why nothing opened, for a while
        var note = ServiceWorld.At("PageDirad/" + ObjectNames.Menu.PageNoConnection);
        Assert.True(note.ActiveSelf);
        Assert.False(ServiceWorld.At("PageHalvorix/" + ObjectNames.Menu.PageNoConnection).ActiveSelf);
        // The note hides itself, so the wait is its own display time plus one second of slack.
        Assert.True(w.StepUntil(() => !note.ActiveSelf, seconds: FreeCoins.NoConnectionSeconds + 1));
        w.World.NotifyApplicationPause(true);
        Assert.Equal(300, Shop.stars);
        // Unlike a successful visit, which marks the page before the pause, a failed one is marked
        // only once the pause pays.
        Assert.Equal(1, w.Store.GetInt("LikeDirad", 0));
    }

    [Fact]
    public void A_page_with_no_link_in_the_settings_has_no_button()
    {
        using var w = new ServiceWorld(s => s.diradPageLink = "https://pages.example/dirad");
        Assert.True(ServiceWorld.At("PageDirad").ActiveSelf);
        Assert.False(ServiceWorld.At("PageHalvorix").ActiveSelf);
    }
}
