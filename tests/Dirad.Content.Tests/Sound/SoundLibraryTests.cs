/*
 * Measures the samples of the clips in SoundLibrary and checks how the sound managers wire them to
 * their sources. Level rules come in two kinds: some look at the bare clip, others multiply it by
 * the source volume its entry gives, which is what a player hears. Peaks serve for clipping and
 * for comparing short sounds, RMS for comparing explosions with music. The last test sums a
 * crowded moment sample by sample at those same volumes.
 */
using Dirad.Content.Sound;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Sound;

/// <summary>The clip library: one clip per source, every clip sounding, none clipping, loops without seams, levels balanced.</summary>
public sealed class SoundLibraryTests
{
    public static TheoryData<string> ClipNames { get; } = [.. SoundLibrary.Recipes.Select(r => r.Name)];

    /// <summary>
    /// The level tests take these names out of the library to get "everything else", so a new gun
    /// sound must be added here or it counts among the others.
    /// </summary>
    static readonly string[] Guns = ["fireBullet", "enemyFire"];

    /// <summary>
    /// Clips outside this list must not peak above any clip in it; a new explosion belongs here, or
    /// it is held below the listed ones.
    /// </summary>
    static readonly string[] Explosions =
        ["enemyPlaneExplode", "turretExplode", "tankExplode", "shipExplode", "diradPlaneExplode", "bossTurretExplosion", "bossExplosion"];

    /// <summary>
    /// The peak of the bare samples, before any source volume, unlike Heard.
    /// </summary>
    static float Peak(string name) => Effects.Peak(SoundLibrary.Get(name).Clip.ToSamples());

    /// <summary>The loudest a clip reaches through its source.</summary>
    static float Heard(string name)
    {
        var entry = SoundLibrary.Get(name);
        return Effects.Peak(entry.Clip.ToSamples()) * entry.Loudness.SourceVolume();
    }

    /// <summary>How loud a clip sounds on the whole through its source (its RMS level).</summary>
    static float HeardOnTheWhole(string name)
    {
        var entry = SoundLibrary.Get(name);
        return (float)Math.Sqrt(entry.Clip.ToSamples().Average(v => (double)v * v)) * entry.Loudness.SourceVolume();
    }

    /// <summary>
    /// Turns a linear gain into decibels: 1 gives 0, 0.5 gives about -6, and 0 gives minus
    /// infinity.
    /// </summary>
    static float Db(float gain) => 20f * MathF.Log10(gain);

    [Fact]
    public void Clip_names_are_unique()
    {
        var names = SoundLibrary.Recipes.Select(r => r.Name).ToList();
        // Case is ignored because the export uses the names as file names, and two that differ
        // only in case would collide on a file system that ignores it.
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_source_of_the_manager_is_a_child_named_after_its_field_playing_the_clip_of_that_name(bool comic)
    {
        using var world = new World();
        var root = comic ? SoundManagerBuilder.BuildComic() : SoundManagerBuilder.Build();
        var type = comic ? typeof(SoundManager_ComicScene) : typeof(SoundManager);
        var manager = root.GetComponent<Component>()!;
        // IsType wants the exact type, so a manager of a derived class fails here.
        Assert.IsType(type, manager);

        var fields = SoundManagerBuilder.SourceFields(type).ToList();
        Assert.NotEmpty(fields);
        foreach (var field in fields)
        {
            var source = Assert.IsType<SoundSource>(field.GetValue(manager));
            // The child found by the field's name must be the very object that owns the source, so
            // a source wired to the wrong field is caught.
            Assert.Same(root.Find(field.Name), source.GameObject);
            Assert.NotNull(source.Clip);
            Assert.Equal(field.Name, source.Clip.Name);
            Assert.Equal(SoundLibrary.Get(field.Name).Loops, source.Loop);
            Assert.Equal(field.Name.EndsWith("Music", StringComparison.Ordinal), source.Clip.IsMusic);
        }
        // Each field has matched a child by name, so equal counts leave no room for a child that
        // no field points to.
        Assert.Equal(fields.Count, root.ChildCount);
    }

    [Theory]
    [InlineData("menuMusic", true)]
    [InlineData("gameplayMusic", true)]
    [InlineData("bossMusic", true)]
    [InlineData("comicMusic", true)]
    [InlineData("bossPlaneMovement", true)]
    [InlineData("bossTankMovement", true)]
    [InlineData("bossShipMovement", true)]
    [InlineData("helicopterMoving", true)]
    [InlineData("meteorMovement", false)]
    [InlineData("fireBullet", false)]
    [InlineData("bossExplosion", false)]
    public void Music_and_engine_sounds_loop_and_one_shots_do_not(string clip, bool loops) =>
        Assert.Equal(loops, SoundLibrary.Get(clip).Loops);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_is_heard_and_stays_at_or_below_minus_3_dBFS(string name)
    {
        var samples = SoundLibrary.Get(name).Clip.ToSamples();
        double rms = Math.Sqrt(samples.Average(v => (double)v * v));

        // 0.708 is 10^(-3/20), or -3 dBFS, and 0.1 is -20 dBFS. The floor has to stay below the
        // guns, which peak at about 0.11 to 0.14.
        Assert.InRange(Effects.Peak(samples), 0.1f, 0.708f);
        // A single spike would satisfy the peak check; the RMS floor of 0.01 (-40 dB) asks for
        // sound over the length of the clip.
        Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms:F4})");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_has_no_click_at_its_ends(string name)
    {
        var entry = SoundLibrary.Get(name);
        var s = entry.Clip.ToSamples();
        if (entry.Loops)
        {
            Assert.True(Seams.Joins(s), $"{name} jumps {Seams.Jump(s):F4} at its seam; nearby steps reach {Seams.LargestNearbyStep(s):F4}");
        }
        else
        {
            // a one-shot starts from silence and has died away by itself just before its last few
            // milliseconds, so the closing fade never cuts a sound short
            int w = Synth.Samples(0.003f);
            Assert.InRange(s[0], -1e-3f, 1e-3f);
            Assert.InRange(s[^1], -1e-3f, 1e-3f);
            // The window covers the 3 ms that end 3 ms before the clip does, so the closing fade
            // itself is left out. The sound must already be under a twentieth of the clip's peak
            // there.
            Assert.True(Effects.Peak(s.AsSpan(s.Length - 2 * w, w)) < 0.05f * Effects.Peak(s), $"{name} is cut off at its end");
        }
    }

    [Fact]
    public void Guns_sit_near_minus_18_dBFS_well_under_everything_else()
    {
        float quietestOther = SoundLibrary.All.Keys.Except(Guns).Min(Heard);
        foreach (var gun in Guns)
        {
            // The bare clip is held near -18 dBFS, while the next line compares levels after
            // source volume, so changing a gun's loudness setting affects only the second check.
            Assert.InRange(Db(Peak(gun)), -19f, -17f);
            Assert.True(Db(quietestOther) - Db(Heard(gun)) >= 5f, $"{gun} is within 5 dB of the quietest other clip");
        }
    }

    [Fact]
    public void Explosions_are_the_loudest_clips_and_music_plays_under_them()
    {
        float loudestOther = SoundLibrary.All.Keys.Except(Explosions).Max(Heard);

        // Compared by peak, with 0.001 of slack so that an explosion may tie with the loudest
        // other clip.
        foreach (var e in Explosions) Assert.True(Heard(e) >= loudestOther - 1e-3f, $"{e} is quieter than another clip");
        // Music is sustained, so RMS is compared here instead of peaks. The 3 dB mean the quietest
        // explosion has at least 1.41 times the level of each music clip.
        float quietestExplosion = Explosions.Min(HeardOnTheWhole);
        foreach (var music in SoundLibrary.All.Values.Where(c => c.Clip.IsMusic))
            Assert.True(Db(quietestExplosion) - Db(HeardOnTheWhole(music.Clip.Name)) >= 3f, $"{music.Clip.Name} is too loud against the explosions");
    }

    [Fact]
    public void A_busy_boss_moment_mixed_together_stays_under_full_scale()
    {
        var moment = new List<(string Clip, float At)>
        {
            ("bossMusic", 0f), ("bossExplosion", 0.5f), ("shipExplode", 0.55f), ("enemyPlaneExplode", 0.6f),
            ("playerHit", 0.52f), ("collectStar", 0.7f), ("bossMainGunFire", 0.5f), ("enemyLaser", 0.58f),
        };
        // Shots come every 0.05 s, the first gun's from 0.40 s to 1.35 s, with the enemy's 0.02 s
        // and the hits 0.05 s behind, so they overlap the explosions placed between 0.5 s and 0.6
        // s.
        for (int i = 0; i < 20; i++) // a second of both guns firing flat out, and hits landing
        {
            moment.Add(("fireBullet", 0.4f + i * 0.05f));
            moment.Add(("enemyFire", 0.42f + i * 0.05f));
            moment.Add(("enemyHit", 0.45f + i * 0.05f));
        }
        // The last sound starts at 1.40 s, which leaves 2.6 s of the buffer for tails.
        var mix = new float[Synth.Samples(4f)];
        foreach (var (clip, at) in moment)
        {
            var entry = SoundLibrary.Get(clip);
            Effects.MixInto(mix, entry.Clip.ToSamples(), Synth.Samples(at), entry.Loudness.SourceVolume());
        }

        Assert.True(Effects.Peak(mix) < 1f, $"the mix peaks at {Effects.Peak(mix):F3}");
    }
}
