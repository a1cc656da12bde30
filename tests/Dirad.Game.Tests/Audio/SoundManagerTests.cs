/*
 * Drives a SoundManager through SoundFixture and judges it by source volumes, IsPlaying and the
 * backend's play count. Passing start: false holds back the first frame, so a test can set
 * volumes, switches or stored keys before Start reads them in the first Step. The switches musicOn
 * and soundOn are static, and the shared xUnit collection keeps this class from running in
 * parallel with the others that touch them.
 */
using Dirad.Engine;

namespace Dirad.Game.Tests.Audio;

/// <summary>The sound manager's fades, its switches while sounds play, and how it starts up.</summary>
[Collection(SoundSwitches.Name)]
public sealed class SoundManagerTests
{
    [Fact]
    public void Gameplay_music_fading_from_full_volume_stops_after_exactly_200_frames_and_gets_its_volume_back()
    {
        using var f = new SoundFixture(start: false);
        var music = f.Main.gameplayMusic!;
        music.Volume = 1f;
        f.Step();
        f.Main.Play_GameplayMusic();

        f.Main.Stop_GameplayMusic();
        // The stop call takes the first fade step itself. With these 199 frames that makes 200
        // steps of 0.005, from 1 to 0; the source is only stopped and given its volume back on the
        // frame after.
        f.Step(199);
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Volume);
        f.Step();

        Assert.False(music.IsPlaying);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void Playing_the_gameplay_music_during_its_fade_restarts_it_loud_but_the_fade_still_ends_it()
    {
        using var f = new SoundFixture(start: false);
        var music = f.Main.gameplayMusic!;
        music.Volume = 0.6f;
        f.Step();
        f.Main.Play_GameplayMusic();
        // Three volumes are in play: 0.6 was recorded by Start, 0.3 is what the fade finds when it
        // begins, and the fade lowers from there.
        music.Volume = 0.3f; // lowered by something else before the fade begins

        f.Main.Stop_GameplayMusic();
        f.Step(20);
        f.Main.Play_GameplayMusic();

        Assert.Equal(2, f.Backend.PlayCount);
        Assert.Equal(0.6f, music.Volume);
        // The replay put the volume back to 0.6 but left the fade running, so 0.6 / 0.005 = 120
        // frames bring it to zero. The next frame stops the music and restores 0.3, the level at
        // the fade's beginning, not Start's 0.6.
        f.Step(120);
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Volume);
        f.Step();
        Assert.False(music.IsPlaying);
        Assert.Equal(0.3f, music.Volume);
    }

    [Fact]
    public void With_sound_off_new_sounds_stay_silent_and_sounds_already_playing_go_on()
    {
        using var f = new SoundFixture();
        f.Main.Play_BombBroken();
        SoundManager.soundOn = 0;

        // Both calls must be ignored: the hit does not start and the bomb is not stopped, which
        // leaves a play count of 1 from the bomb alone.
        f.Main.Play_EnemyHit();
        f.Main.Stop_BombBroken();
        f.Step(10);

        Assert.False(f.Main.enemyHit!.IsPlaying);
        Assert.True(f.Main.bombBroken!.IsPlaying);
        Assert.Equal(1, f.Backend.PlayCount);
    }

    [Fact]
    public void Switching_music_off_leaves_the_playing_tune_alone()
    {
        using var f = new SoundFixture();
        f.Main.Play_MenuMusic();
        SoundManager.musicOn = 0;

        f.Main.Stop_MenuMusic();
        f.Main.Stop_GameplayMusic();
        // Long enough for a fade that slipped past the switch to show; the gameplay music needs
        // 200 frames from full volume.
        f.Step(300);

        Assert.True(f.Main.menuMusic!.IsPlaying);
    }

    [Fact]
    public void The_goblin_laughing_every_frame_is_heard_once()
    {
        using var f = new SoundFixture();
        for (int i = 0; i < 60; i++)
        {
            // A call while the laugh still plays is dropped, so 60 calls reach the backend once.
            // This needs a clip that outlasts the 60 frames.
            f.Main.Play_GoblinLaugh();
            f.Step();
        }

        Assert.Equal(1, f.Backend.PlayCount);
        Assert.True(f.Main.goblinLaugh!.IsPlaying);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Start_reads_both_switches_when_the_sound_key_is_stored(int music, int sound)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("MusicOn", music);
        store.SetInt("SoundOn", sound);
        using var f = new SoundFixture(store: store, start: false);
        // Both statics get the opposite of the stored value, so a Start that skipped a key would
        // leave a wrong value behind in each row.
        SoundManager.musicOn = 1 - music;
        SoundManager.soundOn = 1 - sound;

        f.Step();

        Assert.Equal(music, SoundManager.musicOn);
        Assert.Equal(sound, SoundManager.soundOn);
    }

    [Fact]
    public void A_fresh_installation_keeps_both_switches_on_and_writes_nothing()
    {
        using var f = new SoundFixture();

        Assert.Equal(1, SoundManager.musicOn);
        Assert.Equal(1, SoundManager.soundOn);
        Assert.Empty(f.Store.Snapshot());
        Assert.Equal(0, f.Store.SaveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_muted_launch_starts_with_both_switches_off_and_leaves_the_store_alone(bool keysStored)
    {
        var store = new MemoryKeyValueStore();
        if (keysStored)
        {
            store.SetInt("MusicOn", 1);
            store.SetInt("SoundOn", 1);
        }
        // Taken before the launch, so the comparison at the end catches a write. With keys stored,
        // the muted launch must override the stored 1s in the statics only.
        var before = store.Snapshot();
        using var f = new SoundFixture(store: store, start: false, muted: true);

        f.Step();
        f.Main.Play_MenuMusic();
        f.Main.Play_ButtonClick();

        Assert.Equal(0, SoundManager.musicOn);
        Assert.Equal(0, SoundManager.soundOn);
        Assert.Equal(0, f.Backend.PlayCount);
        Assert.Equal(before, store.Snapshot());
        Assert.Equal(0, store.SaveCount);
    }

    [Fact]
    public void Start_remembers_the_gameplay_music_and_boss_explosion_volumes()
    {
        using var f = new SoundFixture(start: false);
        // Must come before the first Step, because Start copies these volumes then.
        f.Main.gameplayMusic!.Volume = 0.45f;
        f.Main.bossExplosion!.Volume = 0.9f;

        f.Step();

        Assert.Equal(0.45f, f.Main.initialGameplayMusicVolume);
        Assert.Equal(0.9f, f.Main.initialBossExplosionVolume);
    }

    [Fact]
    public void The_sound_manager_outlives_scene_loads()
    {
        using var f = new SoundFixture();
        // The new scene builds nothing, so the manager and its playing source can only come from
        // the scene before.
        f.World.Scenes.Define(new SceneDefinition("Woods", 1, _ => { }));
        f.Main.Play_MenuMusic();

        f.World.Scenes.LoadNow("Woods");
        f.Step();

        Assert.False(f.Manager.IsDestroyed);
        Assert.True(f.Main.menuMusic!.IsPlaying);
        Assert.Same(f.Main, SoundManager.Instance);
    }
}
