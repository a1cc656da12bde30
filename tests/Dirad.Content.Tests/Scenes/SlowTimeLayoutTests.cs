/*
 * Checks the layout of the slow-time screen in the Woods stage against the HUD, its own panel and
 * the boss bar. Woods builds the world with a chosen Tesla upgrade level, which decides whether
 * there is a weapon to sell and so whether the stars panel shows. Bounds and Ink then give world
 * rectangles for the tests to compare, the first a graphic's whole box and the second the band its
 * letters fill. The boss test also calls the pop-up handler directly, since the title's visibility
 * is settled when the screen is shown.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

/// <summary>The slow-time screen opens over the HUD, whose bars and counters stay in sight beneath it.</summary>
[Collection("Game state")]
public class SlowTimeLayoutTests
{
    static readonly string[] HudPieces = ["DiradHealthBarFrame", "DiradArmorBarFrame", "ScorePlate", "HudStarIcon"];

    const string Plate = "SlowTimeScreen/AnimationHolder/StageBanner/StagePlate";
    const string Panel = "SlowTimeScreen/AnimationHolder/StarsCounterHolder/Panel";

    static World Woods(int teslaLevel)
    {
        ProgramState.NewApplication();
        var store = new MemoryKeyValueStore();
        // The upgrades are written to the store before the world is built, so the scene already
        // finds them when it loads.
        store.SetString(ProgressRecords.UpgradeKey, ProgressRecords.EncodeUpgrades(default(UpgradeRecord) with { Tesla = teslaLevel }));
        var world = new World(new WorldOptions { Seed = 1, Store = store });
        GameContent.Install(world);
        world.Scenes.LoadNow("Woods");
        world.Step(1f / 60f);
        return world;
    }

    static Rect Bounds(string path) => SceneObject.Find(path, includeInactive: true)!.GetComponent<Graphic>()!.WorldBounds();

    // a one-line title's letters fill about its font size, not the full-width box it is laid out in
    static Rect Ink(string name)
    {
        var label = SceneObject.Find(name, includeInactive: true)!.GetComponent<Label>()!;
        var box = label.WorldBounds();
        // Keeps the box's centre and width but takes 0.8 of the font size as height: a 50-unit
        // font gives a band 40 high.
        return Rect.FromCenter(box.Center, new System.Numerics.Vector2(box.Width, label.FontSize * 0.8f));
    }

    [Fact]
    public void The_stage_plate_sits_in_the_panel_and_nothing_of_the_screen_covers_a_hud_bar_or_counter()
    {
        using var world = Woods(teslaLevel: 1);
        Assert.True(SceneObject.Find("StarsCounterHolder", includeInactive: true)!.ActiveSelf);
        var plate = Bounds(Plate);
        var panel = Bounds(Panel);
        // Both rectangles are upright, so holding two opposite corners of the plate means holding
        // all of it.
        Assert.True(panel.Contains(new(plate.XMin, plate.YMin)) && panel.Contains(new(plate.XMax, plate.YMax)), $"stage plate {plate} outside the panel {panel}");

        foreach (var piece in HudPieces)
        {
            var hud = Bounds(piece);
            Assert.False(plate.Overlaps(hud), $"the stage plate covers {piece}");
            Assert.False(Ink("SlowTimeText").Overlaps(hud), $"the title covers {piece}");
        }
    }

    [Fact]
    public void With_no_weapon_to_sell_the_panel_stays_hidden_and_the_stage_plate_stands_in_the_middle()
    {
        using var world = Woods(teslaLevel: 0);
        Assert.False(SceneObject.Find("StarsCounterHolder", includeInactive: true)!.ActiveSelf);
        // The hidden panel still has bounds to measure against; the centres have to agree to one
        // decimal place.
        Assert.Equal(Bounds(Panel).Center.X, Bounds(Plate).Center.X, 1);
    }

    [Fact]
    public void Every_weapon_row_lies_within_the_panels_face()
    {
        using var world = Woods(teslaLevel: 1);
        // The face is the panel's pale area inside the rim, smaller than its picture, so a row
        // touching the rim fails even though it is within the picture's box.
        var face = PanelLayoutTests.FaceOf(SceneObject.Find(Panel, includeInactive: true)!.GetComponent<Image>()!);
        var pieces = new List<Image>();
        SceneObject.Find(ObjectNames.Tutorial.PowerUpsHolder, includeInactive: true)!.GetComponentsInChildren(pieces, includeInactive: true);
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var box = piece.WorldBounds();
            Assert.True(box.XMin >= face.XMin && box.XMax <= face.XMax && box.YMin >= face.YMin && box.YMax <= face.YMax,
                $"{piece.GameObject.Parent!.Name}/{piece.GameObject.Name} {box} off the panel's face {face}");
        }
    }

    [Fact]
    public void In_a_boss_fight_the_title_and_hint_step_aside_for_the_boss_bar_and_come_back_without_it()
    {
        using var world = Woods(teslaLevel: 1);
        // This flag is static, so it is set on the class and not on the handler instance fetched
        // next.
        PopUpHandler.gameStarted = true;
        var popups = PopUpHandler.Instance!;
        var title = SceneObject.Find("SlowTimeTitle", includeInactive: true)!;
        var bar = SceneObject.Find(ObjectNames.Stage.BossInterface, includeInactive: true)!;
        var frame = Bounds("BossHealthBarFrame");
        // The frame is measured while the bar is still parked, so ParkedAbove is taken off its
        // height to get where it will hang once down. If that place missed the title, the checks
        // below would prove nothing.
        Assert.True(Ink("SlowTimeText").Overlaps(Rect.FromCenter(frame.Center - new System.Numerics.Vector2(0, BossInterfaceArrivalAnimEvent.ParkedAbove), frame.Size)),
            "the boss bar, once down, would not meet the title: nothing to step aside for");

        bar.Transform.LocalPosition = System.Numerics.Vector3.Zero; // dropped in with the boss's banner
        popups.ShowSlowTimeScreen();
        Assert.False(title.ActiveSelf);

        // Back at its parked height the bar no longer claims the space, and showing the screen
        // again must bring the title back without any reset in between.
        bar.Transform.LocalPosition = new System.Numerics.Vector3(0, BossInterfaceArrivalAnimEvent.ParkedAbove, 0);
        popups.ShowSlowTimeScreen();
        Assert.True(title.ActiveSelf);
    }
}
