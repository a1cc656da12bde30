/*
 * Plays the real game world step by step from a scripted input, mostly with keys and the focus,
 * and checks what the player would meet. Start builds a world in a given scene; a key is then
 * queued on the ScriptedInput, and the world.Step that follows lets the game act on it. Two tests
 * replay one script by touch and by keys through Trace and compare the results step by step; the
 * others walk the screens with FocusOrder and Press. Progress is read from program-wide statics
 * such as PopUpHandler.popupType, where 0 is play, 1 slow time, 2 pause and 5 the quit box. Those
 * statics outlive a world, so a run must begin with Start and dispose of its world before the next
 * one.
 */
using System.Numerics;
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Playthrough;

/// <summary>Stage 1 played with keys only: the engine's finger under the same rules as a touch.</summary>
[Collection("Game state")]
public class KeysRunTests
{
    /// <summary>
    /// Sixty steps make one second, so the frame counts below read as time: 300 is five seconds.
    /// </summary>
    const float Dt = 1f / 60;
    /// <summary>
    /// Where the key puts the finger down, so the touch runs press here to begin from the same
    /// point.
    /// </summary>
    static readonly Vector2 Middle = new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>
    /// The fixed seed lets two runs with equal input draw the same chances, and the new store keeps
    /// saved progress out. The content is installed and the run's statics are reset before the
    /// scene loads, since the scene starts up from them; the clock is set last, once the scene is
    /// in place.
    /// </summary>
    static World Start(string scene, ScriptedInput input)
    {
        var world = new World(new WorldOptions { Seed = 5, Store = new MemoryKeyValueStore(), Input = input });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(1, 1, 1, 1);
        world.Scenes.LoadNow(scene);
        world.Clock.TimeScale = 1.4f;
        return world;
    }

    /// <summary>
    /// Looks before it steps, so a condition that already holds costs no frame. The outcome of the
    /// last step is not looked at: something that comes true on step max still fails, so leave a
    /// margin. When done itself steps the world, as FocusOrder does, more than max frames pass.
    /// </summary>
    static void StepUntil(World world, Func<bool> done, int max, string what)
    {
        for (int i = 0; i < max; i++)
        {
            if (done()) return;
            world.Step(Dt);
        }
        Assert.Fail($"never came: {what}");
    }

    /// <summary>
    /// Runs a fixed number of frames, used where a screen needs time to slide or fade and no single
    /// condition marks the end.
    /// </summary>
    static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Dt);
    }

    /// <summary>
    /// Null when nothing holds the focus. Buttons are told apart by name alone, so two with the
    /// same name count as one.
    /// </summary>
    static string? Focused(World world) => world.Ui.Focus.Focused?.GameObject.Name;

    /// <summary>The buttons the focus walks through with Next, from where it is (the top, on a screen just opened).</summary>
    static List<string> FocusOrder(World world, ScriptedInput keys)
    {
        var seen = new List<string>();
        if (!world.Ui.Focus.Shown) keys.Focus(FocusMove.Next); // the first key only shows the focus
        // The queued key takes effect only in a step, so the first name is read after this one.
        Steps(world, 1);
        // The walk ends when a name comes round again, when the focus is lost, or after 40 names
        // as a stop against an endless loop. With YesButton and NoButton the third look finds
        // YesButton already seen, and two names are returned. The focus is left on the repeated
        // button, not where the walk began.
        for (int i = 0; i < 40 && Focused(world) is { } name && !seen.Contains(name); i++)
        {
            seen.Add(name);
            keys.Focus(FocusMove.Next);
            Steps(world, 1);
        }
        return seen;
    }

    /// <summary>
    /// Reaches the button by Next alone, so one that lies above the present focus is found by
    /// wrapping round past the end. If 40 moves do not reach it, the assert names the button that
    /// held the focus instead, and nothing is confirmed.
    /// </summary>
    static void Press(World world, ScriptedInput keys, string button)
    {
        for (int i = 0; i < 40 && Focused(world) != button; i++)
        {
            keys.Focus(FocusMove.Next);
            world.Step(Dt);
        }
        Assert.Equal(button, Focused(world));
        keys.Confirm();
        world.Step(Dt);
    }

    /// <summary>
    /// Queues one key and runs the single step in which the game answers it; callers may assert
    /// straight afterwards.
    /// </summary>
    static void Tap(ScriptedInput keys, Action key, World world)
    {
        key();
        world.Step(Dt);
    }

    // A full-screen ad may come between screens: its close button shows after a while and the focus takes it.
    static void CloseAd(World world, ScriptedInput keys)
    {
        StepUntil(world, () => world.Covered, 60, "the ad");
        StepUntil(world, () => Focused(world) == "CloseButton", 400, "the ad's close button");
        // Confirm acts on the focused close button, and the cover must be gone within this same
        // step.
        Tap(keys, keys.Confirm, world);
        Assert.False(world.Covered);
    }

    /// <summary>
    /// Leaves one point of health and no armour, so one point of damage is enough whatever upgrades
    /// the run carries. The plane must exist, so call it only inside a running stage.
    /// </summary>
    static void LastHit()
    {
        DiradPlane.health = 1;
        DiradPlane.armor = 0;
        DiradPlane.Instance!.TakeDamage(1);
    }

    // The game's state is program-wide, so the two runs go one after the other, each from a fresh launch.
    static List<T> Trace<T>(ScriptedInput input, Action<int> script, Func<World, T> look, int steps)
    {
        // Disposed on return, so the second run does not share the program-wide state with a live
        // first world.
        using var world = Start("Woods", input);
        var trace = new List<T>();
        for (int i = 0; i < steps; i++)
        {
            // The input for step i goes in before the step and the look comes after it, so
            // trace[i] shows the world as input i left it.
            script(i);
            world.Step(Dt);
            trace.Add(look(world));
        }
        return trace;
    }

    /// <summary>
    /// Four stretches of 60 steps: rest, left, down, then up and right together. The last is longer
    /// than 1 as a vector, so the diagonal goes through the dead-zone rule too.
    /// </summary>
    static Vector2 SteeringAt(int i) =>
        i < 60 ? Vector2.Zero : i < 120 ? new Vector2(-1, 0) : i < 180 ? new Vector2(0, -1) : new Vector2(1, 1);

    /// <summary>
    /// Flies the same steering twice, once with a finger moved by this test and once with the keys,
    /// and demands the same plane position after every step.
    /// </summary>
    [Fact]
    public void Keys_steer_the_plane_along_the_path_a_finger_moving_the_same_way_gives()
    {
        static Vector3 Plane(World _) => PlaneManager.Instance!.Transform.Position;
        var touch = new ScriptedInput();
        var finger = Middle;
        var byTouch = Trace(touch, i =>
        {
            // Repeats the virtual finger's own rule: dead zone, then Speed pixels a second, then
            // the screen's edges. The result must be carried from step to step, because clamping
            // makes the position depend on the whole path so far.
            finger = Vector2.Clamp(finger + VirtualFinger.AfterDeadZone(SteeringAt(i)) * VirtualFinger.Speed * Dt, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
            if (i == 0) touch.Press(Middle.X, Middle.Y);
            else touch.Move(finger.X, finger.Y);
        }, Plane, 240);
        var keys = new ScriptedInput();
        var byKeys = Trace(keys, i =>
        {
            if (i == 0) keys.LiftKey(); // no screen is open: the key puts the finger down in the middle
            var d = SteeringAt(i);
            keys.Steer(d.X, d.Y);
        }, Plane, 240);

        // Compared step by step so the message gives the first frame where the paths part, which
        // is nearer the cause than the end position.
        for (int i = 0; i < byTouch.Count; i++)
            Assert.True(Vector3.Distance(byTouch[i], byKeys[i]) < 1e-3f, $"step {i}: {byTouch[i]} by touch, {byKeys[i]} by keys");
        // Two planes that both stood still would also agree, so these two lines prove that the
        // steering moved them. Steps 60 to 119 are the stretch to the left, and 120 to 179 the one
        // down.
        Assert.True(byKeys[119].X < byKeys[60].X - 3, "steering left flew left");
        Assert.True(byKeys[179].Y < byKeys[120].Y - 3, "steering down flew down");
    }

    /// <summary>
    /// Shows that one key, pressed four times, does what press, lift, press and lift do by touch.
    /// Screen, clock and menu are compared after every step.
    /// </summary>
    [Fact]
    public void The_slow_time_key_opens_and_closes_the_slow_time_screen_as_a_lift_and_a_press_do()
    {
        static (int, float, bool) Screens(World w) => (PopUpHandler.popupType, w.Clock.TimeScale, PopUpHandler.Instance!.slowTimeMenu!.IsOpen);
        // Steps at which the finger changes: even places in the list put it down (0 and 200), odd
        // ones lift it (120 and 260).
        int[] changes = [0, 120, 200, 260];
        var touch = new ScriptedInput();
        var byTouch = Trace(touch, i =>
        {
            // Minus one on the steps between changes, where neither branch runs and the finger
            // stays as it is.
            int k = Array.IndexOf(changes, i);
            if (k >= 0 && k % 2 == 0) touch.Press(Middle.X, Middle.Y);
            else if (k >= 0) touch.Release();
        }, Screens, 320);
        var keys = new ScriptedInput();
        var byKeys = Trace(keys, i => { if (changes.Contains(i)) keys.LiftKey(); }, Screens, 320);

        for (int i = 0; i < byTouch.Count; i++)
            Assert.True(byTouch[i] == byKeys[i], $"step {i}: {byTouch[i]} by touch, {byKeys[i]} by keys");
        // Step 150 lies between the lift at 120 and the press at 200, step 250 between that press
        // and the lift at 260. Without these checks, two runs that never opened the screen would
        // pass.
        Assert.True(byKeys[150].Item3, "the lift opened slow time");
        Assert.False(byKeys[250].Item3, "the press flew on");
    }

    /// <summary>
    /// Goes through pause, settings, quit box, slow time, keep playing and game over in one run, so
    /// each part relies on the screen where the part before it stopped.
    /// </summary>
    [Fact]
    public void Each_game_screen_takes_the_focus_top_to_bottom_and_the_back_key_leaves_it()
    {
        var keys = new ScriptedInput();
        using var world = Start("Woods", keys);
        Tap(keys, keys.LiftKey, world);
        StepUntil(world, () => PopUpHandler.popupType == 0, 300, "play");
        Steps(world, 60);

        Tap(keys, keys.Back, world);
        StepUntil(world, () => PopUpHandler.Instance!.pauseMenu!.IsOpen, 60, "the pause screen");
        world.Step(Dt);
        Assert.Equal(["ResumeButton", "ControlsType1Button", "ControlsType2Button", "SettingsButton", "QuitButton"], FocusOrder(world, keys));
        // The marker shows the chosen control type by its place: x is 0.25 for type 2 and -0.25
        // for type 1. Type 2 is pressed first, so that choosing type 1 afterwards is a change that
        // can be seen.
        var marker = SceneObject.Find(ObjectNames.Stage.ControlsSelection)!.Transform;
        Press(world, keys, "ControlsType2Button");
        Assert.Equal((2, 0.25f), (PlaneManager.controlType, marker.LocalPosition.X));
        Press(world, keys, "ControlsType1Button");
        Assert.Equal((1, -0.25f), (PlaneManager.controlType, marker.LocalPosition.X));
        Press(world, keys, "SettingsButton");
        // The condition walks the whole focus order on every try, because the box takes a while to
        // take the focus from the pause screen. Each try thus costs several frames, and 60 counts
        // tries.
        StepUntil(world, () => FocusOrder(world, keys).SequenceEqual(
            ["CloseSettingsButton", "ButtonSound", "ButtonMusic", "ButtonFingerControl", "ButtonParallelControl", "OptionsButton"]), 60, "the settings box");
        Tap(keys, keys.Back, world);
        Steps(world, 30);
        Assert.Equal(2, PopUpHandler.popupType); // the box went, the pause screen stays
        Assert.Equal("SettingsButton", Focused(world)); // at the button that opened the box
        Press(world, keys, "QuitButton");
        Assert.Equal(5, PopUpHandler.popupType);
        StepUntil(world, () => FocusOrder(world, keys).SequenceEqual(["YesButton", "NoButton"]), 60, "the box over the pause screen");
        // Back answers the quit box like NO: it returns from 5 to the pause screen at 2, and the
        // run goes on.
        Tap(keys, keys.Back, world);
        Assert.Equal(2, PopUpHandler.popupType);
        // RESUME leads from pause into slow time, not straight into play, hence 1 and not 0.
        Press(world, keys, "ResumeButton");
        Assert.Equal(1, PopUpHandler.popupType);

        Steps(world, 30);
        var order = FocusOrder(world, keys);
        // Only the last place is pinned: FLY ON comes after whatever else the slow-time screen
        // offers.
        Assert.Equal("FlyOnButton", order[^1]);
        Tap(keys, keys.Back, world);
        Assert.Equal(2, PopUpHandler.popupType); // the back key in slow time pauses
        Steps(world, 30);
        Press(world, keys, "ResumeButton");
        Steps(world, 30);
        Press(world, keys, "FlyOnButton"); // after a pause, as with a touch, FLY ON goes back to play
        Assert.Equal(0, PopUpHandler.popupType);

        LastHit();
        StepUntil(world, () => PopUpHandler.Instance!.keepPlayingMenu!.IsOpen, 60, "keep playing");
        Steps(world, 30);
        // The video button may or may not be offered, so it is filtered out and only the order of
        // the other two is held fixed.
        Assert.Equal(["KeepPlayingButton", "NoThanksButton"], FocusOrder(world, keys).Where(n => n != "WatchVideoButton"));
        // Back on this screen declines the offer, so game over follows as it does after NO THANKS.
        Tap(keys, keys.Back, world);
        StepUntil(world, () => PopUpHandler.Instance!.gameOverMenu!.IsOpen, 60, "game over");
        Steps(world, 60);
        Assert.Equal(["RestartButton", "MenuButton", "WatchRunButton"], FocusOrder(world, keys));
    }

    /// <summary>
    /// One unbroken run from the start scene to the menu again. Purchases, upgrades and input carry
    /// over from part to part, so a change early on can fail an assert much further down.
    /// </summary>
    [Fact]
    public void Stage_one_on_keys_only_from_the_title_through_the_hangar_and_the_stage_map_to_game_over_and_back_to_the_menu()
    {
        var keys = new ScriptedInput();
        using var world = Start(GameContent.StartScene, keys);
        StepUntil(world, () => world.Scenes.Active.Name == "MainScene", 1200, "the main menu");
        Steps(world, 30);
        Press(world, keys, "SkipTutorialButton"); // a new pilot is offered the lesson first
        Steps(world, 40);

        // the laser bought in the hangar, through its explanation, so the slow-time screen offers it
        Shop.stars = 5000;
        Press(world, keys, "HangarButton");
        Steps(world, 40);
        // Opens the explanation only; the purchase is made by the button inside it.
        Press(world, keys, "UpgradeLaserButton");
        Steps(world, 30);
        Press(world, keys, ObjectNames.Menu.BuyFromInfoButton);
        Assert.Equal(1, world.FirstAwake<Shop>()!.LevelOf(ShopUpgrades.Laser));
        Steps(world, 30);
        Tap(keys, keys.Back, world); // out of the hangar
        Steps(world, 40);

        Press(world, keys, "ButtonPlay");
        Steps(world, 40); // the stage map slides up
        Press(world, keys, "Checkpoint1");
        StepUntil(world, () => world.Scenes.Active.Name == "Woods", 600, "the stage");
        // The level bought in the hangar has reached the plane, which the weapon checks below
        // depend on.
        Assert.Equal(1, DiradPlane.laserLvl);
        Steps(world, 2);
        var hint = SceneObject.Find(ObjectNames.Stage.StartCircleHolder)!.Find("KeysText")!.GetComponent<Label>()!;
        Assert.Equal((true, "PRESS SPACE (PAD X) OR STEER"), (hint.Enabled, hint.Text)); // keys have played: the circle says which

        keys.Steer(0, 1); // the finger goes down in the middle, on the start circle, and steers up
        // Both are needed: the start screen has gone and the plane is under the player's control.
        StepUntil(world, () => PopUpHandler.popupType == 0 && PlaneManager.Instance!.gameActive, 300, "take-off");
        keys.Steer(-1, 0);
        world.Step(Dt);
        // Read after one step of steering left, so the distance below is made by the 30 steps that
        // follow.
        float x = PlaneManager.Instance!.Transform.Position.X;
        Steps(world, 30);
        Assert.True(PlaneManager.Instance!.Transform.Position.X < x - 2, "steered left");
        // Centres the steering without lifting the finger, which is why the next LiftKey lifts it
        // and opens slow time.
        keys.Steer(0, 0);

        // slow time, and a weapon bought on its screen
        Steps(world, 40);
        Tap(keys, keys.LiftKey, world);
        StepUntil(world, () => PopUpHandler.Instance!.slowTimeMenu!.IsOpen, 60, "slow time");
        Steps(world, 40);
        int before = SuperWeapon.All.Sum(w => w.Count()), stars = DiradPlane.stars; // the hangar's change
        // Several weapon rows have a button of this name and Press takes the first the focus
        // reaches. The counts are therefore summed over all the weapons instead of read from one.
        Press(world, keys, "ButtonBuy");
        Assert.Equal(before + 1, SuperWeapon.All.Sum(w => w.Count()));
        Assert.True(DiradPlane.stars < stars);
        // From slow time the same key puts the finger down again, and play is back within one
        // step.
        Tap(keys, keys.LiftKey, world);
        Assert.Equal(0, PopUpHandler.popupType);

        // a pause, and on again
        Steps(world, 30);
        Tap(keys, keys.Back, world);
        StepUntil(world, () => PopUpHandler.Instance!.pauseMenu!.IsOpen, 60, "pause");
        Steps(world, 30);
        Press(world, keys, "ResumeButton");
        Steps(world, 30);
        Press(world, keys, "FlyOnButton");
        // No LiftKey is needed after FLY ON: steering alone brings the finger down, as TouchHeld
        // confirms below.
        keys.Steer(1, 0);
        Steps(world, 30);
        Assert.Equal(0, PopUpHandler.popupType);
        Assert.True(world.Input.TouchHeld);

        // the laser bought, set off from its quick-fire icon by its key
        Assert.True(SceneObject.Find(ObjectNames.Stage.WeaponLaser) is { ActiveInHierarchy: true });
        int lasers = SuperWeapon.Laser.Count();
        // Slot 2 sets off the laser here: the stock falls by one and a weapon becomes active in
        // the same step.
        Tap(keys, () => keys.QuickFire(2), world);
        Assert.Equal((lasers - 1, true), (SuperWeapon.Laser.Count(), PlaneManager.Instance!.activeWeapon != null));

        // shot down twice: game over, then the menu
        LastHit();
        CloseAd(world, keys);
        StepUntil(world, () => PopUpHandler.Instance!.keepPlayingMenu!.IsOpen, 60, "keep playing");
        Steps(world, 30);
        // Declining the offer ends the run at this first destruction, without a second hit.
        Press(world, keys, "NoThanksButton");
        StepUntil(world, () => PopUpHandler.Instance!.gameOverMenu!.IsOpen, 120, "game over");
        // Steering stays in force until it is set again, so the push to the right from the flight
        // is ended before the focus is used.
        keys.Steer(0, 0);
        Steps(world, 60);
        Press(world, keys, "MenuButton");
        StepUntil(world, () => world.Scenes.Active.Name == "MainScene", 600, "the menu");
    }

    /// <summary>
    /// Covers the screens stacked on the main menu: Back closes one layer at a time, and the focus
    /// returns to the button that opened it.
    /// </summary>
    [Fact]
    public void On_the_menu_the_settings_and_options_take_the_focus_in_order_rebind_a_key_and_the_back_key_closes_them_in_turn()
    {
        var keys = new ScriptedInput();
        using var world = Start("MainScene", keys);
        Steps(world, 2);
        // Only the first three places are pinned, so buttons further down the menu may change
        // freely.
        Assert.Equal(["TutorialButton", "ButtonSettings", "ButtonPlay"], FocusOrder(world, keys).Take(3));
        Press(world, keys, "ButtonSettings");
        Steps(world, 40);
        var order = FocusOrder(world, keys);
        Assert.Equal(["CloseSettingsButton", "ButtonSound", "ButtonMusic", "ButtonFingerControl", "ButtonParallelControl", "OptionsButton"], order);

        Press(world, keys, "OptionsButton");
        Steps(world, 30);
        order = FocusOrder(world, keys);
        Assert.Equal(["MusicDown", "MusicUp", "EffectsDown", "EffectsUp", "FullscreenButton", "FrameRateButton", "VibrationButton",
            "KeyUp1", "KeyUp2", "KeyDown1", "KeyDown2", "KeyLeft1", "KeyLeft2", "KeyRight1", "KeyRight2",
            "KeySlowTime1", "KeySlowTime2", "KeyPause1", "KeyPause2", "PadSlowTime", "PadPause", "ResetKeysButton", "CloseOptionsButton"], order);
        Press(world, keys, "MusicDown");
        // Reads the text as the player sees it, from the label below the button, and not the
        // stored setting.
        static string Shown(string button) => SceneObject.Find(button)!.Find("KeyText")!.GetComponent<Label>()!.Text;
        // each key of a command has its own button: the first and the second
        (string Button, BoundAction Action, int Slot, string Key, string Label)[] rebinds =
            [("KeyPause1", BoundAction.Pause, 0, "Q", "Q"), ("KeySlowTime2", BoundAction.SlowTime, 1, "LeftShift", "L SHIFT"), ("KeyUp2", BoundAction.Up, 1, "I", "I")];
        Assert.Equal(("SLOW X", "PAUSE B"), (Shown("PadSlowTime"), Shown("PadPause")));
        // Each round goes from the press, through listening, to the new key. The settings keep the
        // key's own name while the button shows a short one: LeftShift is stored and L SHIFT is
        // shown.
        foreach (var (button, action, slot, key, label) in rebinds)
        {
            Press(world, keys, button);
            // The press must name both the command and its slot, or the next key heard would land
            // on the wrong binding.
            Assert.Equal((action, slot), world.Settings.Listening);
            Steps(world, 1);
            Assert.Equal("PRESS A KEY", Shown(button));
            world.Settings.Heard(key); // the window hears the next key
            Steps(world, 1);
            Assert.Equal(key, world.Settings.Key(action, slot));
            Assert.Equal(label, Shown(button));
        }
        // One press of MusicDown left the volume at 9. The first keys of slow time and up still
        // show their old names, so rebinding the second slot did not touch the first.
        Assert.Equal((9, "SPACE", "UP"), (world.Settings.MusicVolume, Shown("KeySlowTime1"), Shown("KeyUp1")));
        Press(world, keys, "PadPause"); // the pad's own button for pause
        Assert.Equal((BoundAction.Pause, PlayerSettings.PadSlot), world.Settings.Listening);
        world.Settings.Heard("Y"); // the window hears the next pad button
        Steps(world, 1);
        // The pad button has a slot of its own: pause now answers Y on the pad and still Q on the
        // keyboard.
        Assert.Equal(("PAUSE Y", "Q"), (Shown("PadPause"), world.Settings.Key(BoundAction.Pause, 0)));

        Tap(keys, keys.Back, world);
        Steps(world, 30);
        Assert.Equal("MainScene", world.Scenes.Active.Name);
        Assert.Equal("OptionsButton", Focused(world)); // the options went, the settings stay, at the button that opened them
        Tap(keys, keys.Back, world);
        Steps(world, 40);
        Assert.Equal("ButtonSettings", Focused(world)); // back on the main menu, at the gear that opened the settings
    }
}
