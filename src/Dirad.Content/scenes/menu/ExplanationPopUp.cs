using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The hangar's explanation pop-up, "ExplanationPopUp/AnimationHolder": title, picture,
/// description, price and a buy button. Its one clip, "ExplanationPopUpArrival", brings it up
/// from below; played backwards it takes it away again.
/// </summary>
public static class ExplanationPopUp
{
    const int Order = 60;

    public static void Build(SceneObject hangar, SceneObject references)
    {
        var shop = hangar.Parent!;
        var anim = MenuKit.ParkedNode(Ui.Node("ExplanationPopUp", hangar));
        MenuKit.TouchStop(anim, Order);
        ScreenKit.Panel(anim, 0, 10, 480, 700, Order + 1);
        var title = ScreenKit.Title(anim, "UpgradeTitleText", 292, "", 48);
        title.SortingOrder = Order + 3;
        Ui.Image("ImageBack", anim, 0, 170, 170, 170, new Color(0.5f, 0.8f, 1f, 0.45f), Sprites.Get("Fx/SoftDot"), Order + 2);
        Ui.Image(ObjectNames.Menu.ExplanationImage, anim, 0, 170, 150, 150, Color.White, Sprites.Get("Pickup/Armor"), Order + 3);
        var text = ScreenKit.Text(anim, "UpgradeDescriptionText", 0, -40, "", 25, width: 380, order: Order + 3);
        text.Wrap = true;
        text.TagColor = ScreenKit.Note; // the descriptions mark how an upgrade is set off
        text.Size = new Vector2(380, 250); // a margin inside the panel's rim

        var buy = ScreenKit.BigButton(anim, ObjectNames.Menu.BuyFromInfoButton, 0, -232, 300, 108, "", "UI/ButtonWhite", order: Order + 3);
        buy.Calls(shop, nameof(Shop.BuyFromInfoScreen));
        ScreenKit.Text(buy.GameObject, "BuyCaption", -62, 6, "BUY", 40, Color.White, 120, Order + 5);
        ScreenKit.StarAmount(buy.GameObject, "UpgradePriceText", 0, 6, 34, order: Order + 5);

        MenuKit.IconButton(anim, "CloseExplanationButton", 205, 330, "UI/Close", 72, Order + 4, "UI/Button")
            .Calls(shop, nameof(Shop.HideExplanationPopUp));

        var animation = anim.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.Clips.Add(new AnimationClip(ClipNames.ExplanationPopUpArrival).Move("", (0f, 0f, MenuKit.Parked), (0.24f, 0f, 14f), (0.34f, 0f, 0f)));

        foreach (var up in ShopUpgrades.All)
            if (up.Number > 0) MenuKit.Reference(references, ObjectNames.Menu.ReferenceImageExplanation + up.Name, HangarRow.PictureOf(up.Name));
    }
}
