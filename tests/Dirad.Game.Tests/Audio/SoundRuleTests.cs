/*
 * Runs each row of SoundCatalogue.Operations against a real manager. A row names the manager kind,
 * the operation, its source field, its switch, its rule and its fade step. Three theories take the
 * same rows: with the other switch off, with the row's own switch off, and with the clip removed.
 * The last test compares the catalogue with what SoundFixture finds on the manager types, so an
 * operation or source without a row fails there.
 */
namespace Dirad.Game.Tests.Audio;

/// <summary>Each operation of the sound managers against its rule, its switch and a source with no clip.</summary>
[Collection(SoundSwitches.Name)]
public sealed class SoundRuleTests
{
    static void SetSwitch(Switch which, int value)
    {
        if (which == Switch.Music) SoundManager.musicOn = value;
        else SoundManager.soundOn = value;
    }

    static Switch Other(Switch which) => which == Switch.Music ? Switch.Sound : Switch.Music;

    /// <summary>Frames a fade from the fixture's start volume takes to stop the source.</summary>
    static int FadeFrames(float step) => (int)MathF.Ceiling(SoundFixture.StartVolume / step - 1e-3f);

    [Theory]
    [MemberData(nameof(SoundCatalogue.Operations), MemberType = typeof(SoundCatalogue))]
    public void Operation_follows_its_rule_whatever_the_other_switch_says(ManagerKind kind, string operation, string field, Switch flag, Rule rule, float step)
    {
        using var f = new SoundFixture(kind);
        // Turning the unrelated switch off shows that the operation consults only its own.
        SetSwitch(Other(flag), 0);
        var source = f.Source(field);

        switch (rule)
        {
            case Rule.Plain:
                f.Call(operation);
                Assert.True(source.IsPlaying);
                f.Step(30);
                f.Call(operation);
                Assert.Equal(2, f.Backend.PlayCount); // played again from the start
                Assert.True(source.IsPlaying);
                break;
            case Rule.NotTwice:
                f.Call(operation);
                f.Step(30);
                f.Call(operation);
                Assert.Equal(1, f.Backend.PlayCount);
                Assert.True(source.IsPlaying);
                // Stops the source directly, without going through the manager, so the replay
                // depends on the source's own state.
                source.Stop();
                f.Call(operation); // once it has stopped it plays again
                Assert.Equal(2, f.Backend.PlayCount);
                break;
            case Rule.FreshVolume:
                // Lowered after Start has recorded the volume; playing must bring the recorded
                // level back.
                source.Volume = 0.25f;
                f.Call(operation);
                Assert.True(source.IsPlaying);
                Assert.Equal(SoundFixture.StartVolume, source.Volume);
                break;
            case Rule.Stop:
                source.Play();
                f.Call(operation);
                Assert.False(source.IsPlaying);
                break;
            case Rule.Fade:
                source.Play();
                f.Call(operation);
                Assert.True(source.Volume < SoundFixture.StartVolume);
                // The call already took one step, so a fade of n frames still plays n - 1 frames
                // later and stops on the next. The 1e-3 in FadeFrames absorbs float error: a
                // quotient of 200.0001 gives 200 rather than 201.
                f.Step(FadeFrames(step) - 1);
                Assert.True(source.IsPlaying);
                f.Step();
                Assert.False(source.IsPlaying);
                Assert.Equal(SoundFixture.StartVolume, source.Volume);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(SoundCatalogue.Operations), MemberType = typeof(SoundCatalogue))]
    public void Operation_does_nothing_while_its_switch_is_off(ManagerKind kind, string operation, string field, Switch flag, Rule rule, float step)
    {
        using var f = new SoundFixture(kind);
        var source = f.Source(field);
        // Stopping operations need a source that is already playing, or doing nothing could not be
        // told from stopping it. That direct Play is the single one expected in the play count
        // below.
        bool stops = rule is Rule.Stop or Rule.Fade;
        if (stops) source.Play();
        source.Volume = 0.25f;
        SetSwitch(flag, 0);

        f.Call(operation);
        // Waits past the end of a possible fade. The lower bound of 0.0035 on the divisor keeps
        // the frame count finite for a row whose step is 0.
        f.Step(stops ? FadeFrames(MathF.Max(step, 0.0035f)) + 10 : 1);

        Assert.Equal(stops, source.IsPlaying); // nothing started, nothing stopped
        Assert.Equal(stops ? 1 : 0, f.Backend.PlayCount);
        Assert.Equal(0.25f, source.Volume);
    }

    [Theory]
    [MemberData(nameof(SoundCatalogue.Operations), MemberType = typeof(SoundCatalogue))]
    public void Operation_on_a_source_without_a_clip_does_nothing(ManagerKind kind, string operation, string field, Switch flag, Rule rule, float step)
    {
        using var f = new SoundFixture(kind);
        var source = f.Source(field);
        source.Clip = null;
        source.Volume = 0.25f;
        // The row's own switch is on, so the silence can only be due to the missing clip.
        SetSwitch(flag, 1);

        f.Call(operation);
        f.Step(rule == Rule.Fade ? FadeFrames(step) + 10 : 1);

        Assert.Equal(0, f.Backend.PlayCount);
        Assert.Equal(0.25f, source.Volume);
    }

    [Theory]
    [InlineData(ManagerKind.Main)]
    [InlineData(ManagerKind.Comic)]
    public void The_catalogue_names_every_operation_and_every_source(ManagerKind kind)
    {
        var type = kind == ManagerKind.Main ? typeof(SoundManager) : typeof(SoundManager_ComicScene);
        var cases = SoundCatalogue.Operations.Where(row => (ManagerKind)row[0] == kind).ToList();

        // No Distinct here, so an operation listed twice fails just like one left out.
        Assert.Equal(
            SoundFixture.Operations(type).Select(m => m.Name).Order(),
            cases.Select(row => (string)row[1]).Order());
        // Several operations may share a source, as playing and stopping the gameplay music do, so
        // the fields are reduced to distinct names first.
        Assert.Equal(
            SoundFixture.SourceFields(type).Select(f => f.Name).Order(),
            cases.Select(row => (string)row[2]).Distinct().Order());
    }
}
