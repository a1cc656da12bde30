using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// "TutorialChoice": Rikuto-Sensei offers his flying lesson, with LEARN TO FLY and SKIP. It slides
/// up on a new installation's first main menu, and whenever the menu's TUTORIAL button is pressed.
/// </summary>
public static class TutorialChoicePanel
{
    const int Order = 80;

    public static SceneObject Build(SceneObject canvas)
    {
        var anim = MenuKit.SlidingPanel("TutorialChoice", canvas);
        var holder = anim.Parent!;
        ScreenKit.Panel(anim, 0, 0, 480, 600, Order);
        Ui.Image("SenseiFace", anim, 0, 185, 150, 150, Color.White, Sprites.Get("UI/SenseiFace"), Order + 2);
        ScreenKit.Title(anim, ObjectNames.Menu.TutorialTitle, 75, Tutorial_Choice.FirstTitle, 44).SortingOrder = Order + 2;
        var text = ScreenKit.Text(anim, "TutorialText", 0, 0, "Rikuto-Sensei teaches you to steer, collect stars and fire the super weapons.", 25, width: 420, order: Order + 2);
        text.Wrap = true;
        text.Size = new System.Numerics.Vector2(420, 80);
        ScreenKit.BigButton(anim, "WatchTutorialButton", 0, -105, 330, 96, "LEARN TO FLY", captionSize: 36, order: Order + 3)
            .Calls(holder, nameof(Tutorial_Choice.WatchTutorial));
        ScreenKit.BigButton(anim, "SkipTutorialButton", 0, -205, 220, 76, "SKIP", "UI/ButtonGray", 30, Order + 3)
            .Calls(holder, nameof(Tutorial_Choice.SkipTutorial));
        holder.AddComponent<Tutorial_Choice>();
        return holder;
    }
}
