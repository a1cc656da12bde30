/*
 * Checks two behaviours of the homing rocket: blowing itself up after a delay unless the plane hit
 * it first, and putting its launcher back at the helicopter's origin depending on which parts are
 * switched on. Rocket builds one with a death clip for the first check. Both behaviours are
 * started by name through SendMessage, and the delay is followed frame by frame.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class HommingTests
{
    static int Frames(double seconds) => (int)Math.Round(seconds / WaveFixture.Dt);

    static Homming Rocket()
    {
        var rocket = new SceneObject("HomingRocket");
        var anim = rocket.AddComponent<Animation>();
        // With automatic play off, a playing Death clip can only mean that the rocket started it.
        anim.PlayAutomatically = false;
        anim.Clips.Add(new AnimationClip("Death") { Length = 1 });
        return rocket.AddComponent<Homming>();
    }

    /// <summary>The frame the plane hits the rocket (-1: never) after AutoDestruct starts.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(60)]
    [InlineData(149)]
    public void The_rocket_blows_itself_up_after_two_and_a_half_seconds_unless_the_plane_hit_it(int hitFrame)
    {
        using var f = new WaveFixture();
        f.AddSoundManager();
        var rocket = Rocket();
        var death = rocket.GetComponent<Animation>()!;
        f.Step();
        int sounds = f.SoundsPlayed;
        rocket.SendMessage("AutoDestruct");
        int exploded = -1, disabled = -1;
        for (int frame = 1; frame <= Frames(3.5); frame++)
        {
            f.Step();
            // The hit comes after the frame's step, so it can affect later frames only.
            if (frame == hitFrame) rocket.AvoidAutoDestruction();
            if (exploded < 0 && death.IsPlaying("Death")) exploded = frame;
            if (disabled < 0 && !rocket.Enabled) disabled = frame;
        }

        bool blows = hitFrame < 0;
        // Left alone, the rocket explodes at 2.5 s with one sound and is disabled 0.2 s later.
        // After a hit both frames stay -1 and no sound is added.
        Assert.Equal(blows ? Frames(2.5) : -1, exploded);
        Assert.Equal(blows ? Frames(2.7) : -1, disabled);
        Assert.Equal(blows ? 1 : 0, f.SoundsPlayed - sounds);
    }

    /// <summary>Which of the helicopter's first four children are on, and whether the launcher always, never or sometimes goes back.</summary>
    [Theory]
    [InlineData(new[] { true, true, true, true }, 1)]
    [InlineData(new[] { false, false, false, false }, 0)]
    [InlineData(new[] { true, false, true, false }, 2)]
    public void A_helicopter_rocket_goes_back_to_its_launcher_when_the_chosen_child_is_on(bool[] on, int outcome)
    {
        using var f = new WaveFixture(seed: 12);
        var helicopter = new SceneObject("Helicopter");
        for (int i = 0; i < 4; i++) new SceneObject("Part" + i, helicopter).SetActive(on[i]);
        var launcher = new SceneObject("RocketLauncher", helicopter);
        var rocket = new SceneObject("HomingRocket", launcher).AddComponent<Homming>();

        int reset = 0;
        const int Trials = 200;
        for (int i = 0; i < Trials; i++)
        {
            // The launcher is moved away before each call, so a position of zero afterwards shows
            // that this call reset it.
            launcher.Transform.LocalPosition = new Vector3(3, 4, 0);
            rocket.SendMessage("HommingRocketHelicopterPosition");
            if (launcher.Transform.LocalPosition == Vector3.Zero) reset++;
        }
        switch (outcome)
        {
            case 1: Assert.Equal(Trials, reset); break;
            case 0: Assert.Equal(0, reset); break;
            // With two of the four children on, about 100 of the 200 calls should reset the
            // launcher; the range leaves wide room for chance.
            default: Assert.InRange(reset, 60, 140); break;
        }
    }
}
