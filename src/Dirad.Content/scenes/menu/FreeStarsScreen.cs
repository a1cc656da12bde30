/*
 * Builds the screen and links it with the main menu in both directions: Header's back button shows
 * the main menu, and MainMenuButton adds the FREE STARS button there that shows this screen. The
 * main menu must therefore be built first. WatchVideo and Page make the offer cards, whose buttons
 * call FreeCoins methods by name on the screen object, where Build adds that component. Each card
 * also carries an inactive plate that can cover its button when the offer cannot be used.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The free-stars screen "FreeCoinsMenu": the star balance and the way back on top, the rewarded
/// video with its reward (and the not-available note that takes its place), and the two page
/// visits. The FREE STARS button on the main menu opens it.
/// </summary>
public static class FreeStarsScreen
{
    const int Order = 20;
    // the offers' buttons keep clear of their cards' rims
    const float OfferX = 68, OfferWidth = 260, AmountX = -180;

    public static Menu Build(SceneObject canvas, Menu main)
    {
        var (menu, holder) = ScreenKit.Screen("FreeCoinsMenu", canvas, dim: false, contentName: "ContentHolder");
        Ui.Image("Backdrop", holder, 0, 0, Screen.Width, Screen.Height, new Color(0.06f, 0.1f, 0.26f, 0.55f), order: 1);
        // The header hangs on the screen object, not on the content nodes, so moving those leaves
        // it where it is.
        Header(menu.GameObject, canvas, main);
        var content = Ui.Node("AnimationHolder", Ui.Node("ContentHolder", holder));
        ScreenKit.Title(content, "FreeStarsTitle", 290, "FREE STARS", 56).SortingOrder = Order + 2;
        ScreenKit.Text(content, "FreeStarsHint", 0, 232, "Earn stars for your hangar", 26, Color.White, 440, Order + 2);
        WatchVideo(content, menu.GameObject);
        // the three cards stand the same gap apart
        Page(content, menu.GameObject, "PageDirad", -80, "DIRAD'S PAGE", nameof(FreeCoins.OpenPageDirad));
        // The video card is 190 high around 110 and ends at 15; the first page card runs from -5
        // to -155 and this one starts at -175, which makes both gaps 20.
        Page(content, menu.GameObject, "PageHalvorix", -250, "HALVORIX'S PAGE", nameof(FreeCoins.OpenPageHalvorix));
        menu.GameObject.AddComponent<FreeCoins>();
        MainMenuButton(main, canvas, menu);
        return menu;
    }

    static void Header(SceneObject screen, SceneObject canvas, Menu main)
    {
        var header = Ui.Node("AnimationHolder", Ui.Node("HeaderFreeCoins", screen, 0, 420));
        var counter = ScreenKit.Bumper(header, "StarsNumber", -196, 0, "Pulse");
        MenuKit.StarPill(counter, "StarsNumberFreeCoinsText", 0, 0);
        var back = MenuKit.IconButton(header, "FreeCoinsBackButton", 214, 0, "UI/Arrow", 84);
        // Child 0 is the icon IconButton puts on its face, so the quarter turn affects the arrow
        // and not the button.
        back.GameObject.GetChild(0).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        back.Calls(canvas, nameof(MenuManager.ShowMenu), main);
    }

    static void WatchVideo(SceneObject content, SceneObject screen)
    {
        var row = Ui.Node("WatchVideo", content, 0, 110);
        ScreenKit.Panel(row, 0, 0, 470, 190, Order);
        Ui.Image("Icon", row, -150, 10, 104, 90, Color.White, Sprites.Get("UI/StarPile"), Order + 2);
        var reward = ScreenKit.StarAmount(row, "StarsValue", AmountX, -60, 30, ScreenKit.Ink, Order + 2);
        // The figure is read from FreeCoins once, while building, so a later change there would
        // not reach this label.
        reward.Text = FreeCoins.watchVideoReward.ToString();
        var watch = ScreenKit.BigButton(row, "WatchVideoText", OfferX, 0, OfferWidth, 112, "WATCH VIDEO", "UI/ButtonGreen", 32, Order + 3);
        watch.Calls(screen, nameof(FreeCoins.CheckWatchVideo));
        // The plate has the button's exact place and size, so switching it on covers the button
        // without moving anything in the card.
        var none = Ui.Image("TransparentBgNotAvailable", row, OfferX, 0, OfferWidth, 112, new Color(0.7f, 0.72f, 0.8f, 0.9f), Sprites.Get("UI/Plate"), Order + 3);
        ScreenKit.Text(none.GameObject, "NotAvailableText", 0, 0, "NO VIDEO\nRIGHT NOW", 28, width: OfferWidth - 20, order: Order + 4).Size = new Vector2(OfferWidth - 20, 80);
        none.GameObject.SetActive(false);
    }

    /// <summary>
    /// The row's name also names its button, as in "PageDiradButton"; the method must be one
    /// FreeCoins has, since it is looked up by name on the screen object.
    /// </summary>
    static void Page(SceneObject content, SceneObject screen, string name, float y, string caption, string method)
    {
        var row = Ui.Node(name, content, 0, y);
        ScreenKit.Panel(row, 0, 0, 470, 150, Order);
        ScreenKit.Text(row, "VisitText", -150, 28, "VISIT", 26, order: Order + 2);
        ScreenKit.StarAmount(row, "RewardText", AmountX, -22, 30, ScreenKit.Ink, Order + 2).Text = FreeCoins.followUsReward.ToString();
        // the longer page name keeps clear of its button's rims
        ScreenKit.BigButton(row, name + "Button", OfferX, 0, OfferWidth, 100, caption, captionSize: 25, order: Order + 3)
            .Calls(screen, method);
        // Both page rows hold a plate of this same name, so a search for it has to start from the
        // row.
        var none = Ui.Image(ObjectNames.Menu.PageNoConnection, row, OfferX, 0, OfferWidth, 100, new Color(0.7f, 0.72f, 0.8f), Sprites.Get("UI/Plate"), Order + 6);
        ScreenKit.Text(none.GameObject, "NoConnectionText", 0, 0, "NO CONNECTION\nTRY AGAIN LATER", 24, width: OfferWidth - 20, order: Order + 7).Size = new Vector2(OfferWidth - 20, 70);
        none.GameObject.SetActive(false);
    }

    /// <summary>
    /// The button is added from here because it needs the finished free-stars screen as its target,
    /// which does not exist while the main menu is being built.
    /// </summary>
    static void MainMenuButton(Menu main, SceneObject canvas, Menu freeStars)
    {
        // The main menu must already have its "AnimationHolder"; without it the next line fails on
        // null.
        var content = main.GameObject.Find("AnimationHolder")!;
        // The hangar button above is 112 high around -285 and ends at -341; this one starts at
        // -363, leaving 22 between them.
        var button = ScreenKit.BigButton(content, "ButtonFreeCoins", 0, -405, 300, 84, "FREE STARS", "UI/ButtonGreen", 32, order: 20);
        button.Calls(canvas, nameof(MenuManager.ShowMenu), freeStars);
        Ui.Image("StarIcon", button.GameObject, -120, 4, 50, 50, Color.White, Sprites.Get("UI/StarIcon"), 23);
        // the caption moves over to leave the star its own room
        button.GameObject.Find("Caption")!.Transform.LocalPosition += new Vector3(20, 0, 0);
    }
}
