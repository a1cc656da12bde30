using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Autopilot;

/// <summary>
/// The bot that plays a whole session as a player would: it answers every screen it knows
/// (PLAY and stage 1 on the main menu, the keep-playing offer, RESTART or MENU at game over),
/// touches the start circle, and flies the plane in between, setting a super weapon off when
/// the view is crowded. What it looks at is cached and found again when a
/// scene loads, so a step costs no scene walk and no allocation.
/// </summary>
public sealed class Pilot : IInputSource
{
    readonly World world;
    readonly ScreenAnswers screens;
    readonly Flight flight;
    readonly HangarShopping errand = new();
    readonly WeaponTrigger weapons;
    Scene? scene;
    SceneObject? startCircle;
    Collider? startCircleCollider;
    bool fingerDown;

    /// <param name="seed">Seeds the pilot's own choices (which answer at game over); play draws nothing from it.</param>
    public Pilot(World world, int seed = 1)
    {
        this.world = world;
        screens = new ScreenAnswers(world, new RandomStream(seed), Answers.For(errand));
        flight = new Flight(world);
        weapons = new WeaponTrigger(world);
    }

    /// <summary>The object names of every button the pilot knows how to answer.</summary>
    public static IEnumerable<string> ButtonsItKnows => Answers.For(new HangarShopping()).Select(a => a.Button).Distinct();

    /// <summary>What the session has produced so far.</summary>
    public SessionTally Session { get; } = new();

    public InputSample Poll()
    {
        world.MakeCurrent();
        if (!ReferenceEquals(scene, world.Scenes.Active)) SceneLoaded();
        Session.Observe();
        errand.Observe(Session);
        var sample = Decide();
        fingerDown = sample.FingerDown;
        return sample;
    }

    /// <summary>One line for the end of a run: the session's tally and what the save holds.</summary>
    public string Summary()
    {
        world.MakeCurrent();
        bool saved = ProgressRecords.TryLoadMain(out var main);
        return Session.Describe(saved ? main.Stars : 0, saved ? main.HighScore : 0);
    }

    void SceneLoaded()
    {
        scene = world.Scenes.Active;
        startCircle = SceneObject.Find(ObjectNames.Stage.StartCircleHolder);
        startCircleCollider = startCircle?.GetComponent<Collider>();
        screens.SceneLoaded();
        flight.SceneLoaded();
        weapons.SceneLoaded();
        Session.SceneLoaded();
        errand.SceneLoaded();
    }

    InputSample Decide()
    {
        if (screens.Answer(fingerDown, out var answer)) return answer;
        if (world.Covered) return default; // an ad over the game: hands off until it can be closed
        var plane = PlaneManager.Instance;
        if (plane == null) return default; // the splash, or a screen still opening: nothing to steer
        if (StartCircleWaiting(plane)) return TouchStartCircle(plane.guiCamera!);
        if (Camera.Main is { } cam && weapons.Touch(plane, cam.ViewBounds) is { } weaponTouch) return weaponTouch;
        return flight.Steer(plane);
    }

    bool StartCircleWaiting(PlaneManager plane) =>
        !plane.gameActive && plane.guiCamera != null && startCircle is { ActiveInHierarchy: true }
        && startCircleCollider is { IsActiveAndEnabled: true };

    InputSample TouchStartCircle(Camera gui)
    {
        // a touch needs the finger up first
        if (fingerDown) return default;
        var at = gui.WorldToScreenPoint(startCircle!.Transform.Position);
        return new InputSample { FingerDown = true, Position = new Vector2(at.X, at.Y) };
    }
}
