/*
 * Builds the panel's nodes under the canvas, inside the "AnimationHolder" that
 * MenuKit.SlidingPanel parks below the screen until an arrival clip moves it up. Build lays the
 * background, heading and star pill, calls DayCard once for each day, and adds the prize and the
 * button. DailyRewards goes on the outer holder, which is where the button looks for Collect. The
 * day pulses and the prize's pop do not play by themselves; they wait to be started.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The daily reward panel "DailyRewardHolder": six day cards (today's lit and pulsing), the star
/// balance that counts up, the reward that pops out on collecting and the COLLECT button.
/// </summary>
public static class DailyRewardPanel
{
    /// <summary>
    /// SlidingPanel puts its veil at 50, so everything from 72 up draws above it.
    /// </summary>
    const int Order = 72;
    static readonly Color Dimmed = new(0.55f, 0.6f, 0.72f);

    public static void Build(SceneObject canvas, SceneObject references)
    {
        var anim = MenuKit.SlidingPanel("DailyRewardHolder", canvas);
        // SlidingPanel returns the inner node that its clips move; the parent is the holder that
        // stays in place.
        var holder = anim.Parent!;
        ScreenKit.Panel(anim, 0, 0, 500, 820, Order);
        ScreenKit.Title(anim, "DailyTitle", 340, "DAILY REWARD", 46).SortingOrder = Order + 2;
        MenuKit.StarPill(anim, "StarsNumberText", -40, 270, Order + 2);
        ScreenKit.Text(anim, "DailyHint", 0, 212, "A reward for every day you fly!", 24, width: 420, order: Order + 2);

        for (int day = 1; day <= 6; day++)
        {
            // Three cards to a row: day 1 lands at (-140, 110), day 4 starts the second row at
            // (-140, -80), day 6 ends it at (140, -80).
            int column = (day - 1) % 3, row = (day - 1) / 3;
            DayCard(anim, day, -140 + column * 140, 110 - row * 190);
        }

        var collect = Ui.Node("AnimationHolder", Ui.Node("PowerUpCollect", anim, 0, -215));
        Ui.Image("Burst", collect, 0, 0, 220, 220, new Color(1f, 0.9f, 0.5f, 0.8f), Sprites.Get("Fx/SoftDot"), Order + 6).Additive = true;
        Ui.Image(ObjectNames.Menu.DailyRewardPowerUp, collect, -30, 0, 110, 110, Color.White, Sprites.Get("UI/StarPile"), Order + 7);
        var count = ScreenKit.Text(collect, "SixDayCountText", 70, 0, "", 44, Color.White, 160, Order + 7);
        count.OutlineColor = ScreenKit.Ink;
        // Zero scale hides the prize until the pop clip runs; that clip also ends at zero, 1.9
        // seconds in, so the prize hides itself again.
        collect.Transform.LocalScale = Vector3.Zero;
        var pop = collect.AddComponent<Animation>();
        pop.PlayAutomatically = false;
        pop.Clip = new AnimationClip(ClipNames.PowerUpCollect).Scale("", (0f, 0f), (0.2f, 1.25f), (0.35f, 1f), (1.6f, 1f), (1.9f, 0f));
        pop.Clips.Add(pop.Clip);

        ScreenKit.BigButton(anim, "CollectButton", 0, -290, 320, 112, "COLLECT", "UI/ButtonGreen", 46, order: Order + 3)
            .Calls(holder, nameof(DailyRewards.Collect));

        MenuKit.Reference(references, "ReferenceStars", "UI/StarPile");
        foreach (var weapon in new[] { "Blades", "Bomb", "Laser", "Tesla" }) MenuKit.Reference(references, "Reference" + weapon, "Pickup/" + weapon);
        holder.AddComponent<DailyRewards>();
    }

    static void DayCard(SceneObject panel, int day, float x, float y)
    {
        var anim = Ui.Node("AnimationHolder", Ui.Node($"Day{day}Holder", panel, x, y));
        Ui.Image("Card", anim, 0, 0, 128, 176, Color.White, Sprites.Get("UI/Card"), Order + 2);
        // Alpha 0 keeps the glow unseen until the pulse clip fades it between 0.55 and 0.95.
        var glow = Ui.Image("Highlight", anim, 0, 2, 128, 128, new Color(1f, 0.85f, 0.3f, 0f), Sprites.Get("Fx/SoftDot"), Order + 3);
        glow.Additive = true;
        ScreenKit.Text(anim, "DayText", 0, 62, "DAY " + day, 26, Color.White, 120, Order + 3);
        Ui.Image(ObjectNames.Parts.DailyRewardImage, anim, 0, 0, day == 6 ? 100 : 76, day == 6 ? 88 : 76, Dimmed, Sprites.Get(day == 6 ? "UI/StarPile" : "UI/StarIcon"), Order + 3);
        // The amounts are indexed by the day itself, so entries 1 to 5 must exist; day 6 shows
        // "1x" and never reads the list.
        string reward = day == 6 ? "1x" : DailyRewards.DailyRewardAmount[day].ToString();
        var label = ScreenKit.Text(anim, day == 6 ? "RewardText" : "AmountText", 0, -58, reward, 30, Color.White, 120, Order + 3);
        label.OutlineColor = ScreenKit.Ink;
        var pulse = anim.AddComponent<Animation>();
        pulse.PlayAutomatically = false;
        // Clip paths start at this card's holder: "" is the holder and "Highlight" the glow, so
        // renaming the glow would cut it off from the fade.
        pulse.Clip = new AnimationClip("DayPulse") { WrapMode = WrapMode.Loop }
            .Scale("", (0f, 1f), (0.4f, 1.1f), (0.8f, 1f))
            .Fade("Highlight", (0f, 0.55f), (0.4f, 0.95f), (0.8f, 0.55f))
            .Rotate("", (0f, 0f), (0.2f, 3f), (0.6f, -3f), (0.8f, 0f));
        pulse.Clips.Add(pulse.Clip);
    }
}
