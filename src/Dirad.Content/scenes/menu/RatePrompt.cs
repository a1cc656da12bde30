/*
 * Builds the prompt under the given canvas as one sliding panel whose parent, the holder, receives
 * the button calls. Stars and buttons name methods of the Rate component, which is added to that
 * holder last, once the whole tree beneath it exists.
 */
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The rating prompt "RateHolder": five stars to tap (lit up to the one tapped), NO THANKS for
/// good, and LATER. It slides up on the sixth launch.
/// </summary>
public static class RatePrompt
{
    const int Order = 80;

    public static void Build(SceneObject canvas)
    {
        var anim = MenuKit.SlidingPanel("RateHolder", canvas);
        var holder = anim.Parent!;
        ScreenKit.Panel(anim, 0, 0, 470, 520, Order);
        ScreenKit.Title(anim, "RateTitle", 190, "ENJOYING DIRAD?", 42).SortingOrder = Order + 2;
        ScreenKit.Text(anim, "RateText", 0, 120, "Tell us with a few stars!", 28, width: 420, order: Order + 2);
        var stars = Ui.Node("StarsHolder", Ui.Node("RateStarsHolder", anim, 0, 20));
        for (int n = 1; n <= 5; n++)
        {
            // Five centres 78 apart, symmetric about the middle: n = 1 gives -156, n = 3 gives 0,
            // n = 5 gives 156.
            float x = -156 + (n - 1) * 78;
            var face = Ui.Image("RateStar" + n, stars, x, 0, 76, 76, new Color(0.45f, 0.5f, 0.62f), Sprites.Get("UI/StarIcon"), Order + 2);
            face.GameObject.AddComponent<Button>().Calls(holder, nameof(Rate.RateClicked), n);
            // The white star sits one order above its grey face and starts inactive, so the row
            // opens unlit.
            Ui.Image("Star" + n, stars, x, 0, 84, 84, Color.White, Sprites.Get("UI/StarIcon"), Order + 3).GameObject.SetActive(false);
        }
        ScreenKit.BigButton(anim, "LaterButton", -100, -150, 190, 90, "LATER", captionSize: 32, order: Order + 3)
            .Calls(holder, nameof(Rate.HideRateMenu));
        ScreenKit.BigButton(anim, "NoThanksButton", 100, -150, 190, 90, "NO THANKS", "UI/ButtonGray", 28, Order + 3)
            .Calls(holder, nameof(Rate.NoThanks));
        holder.AddComponent<Rate>();
    }
}
