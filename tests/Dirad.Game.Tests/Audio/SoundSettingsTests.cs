/*
 * Flips one switch on PlaneControlSettings and reads both keys back from the store. Each row seeds
 * the store, launches muted or not, and steps one frame before the flip so that the manager has
 * read its switches.
 */
using Dirad.Engine;

namespace Dirad.Game.Tests.Audio;

/// <summary>The settings panel's two switches and what they leave in the store.</summary>
[Collection(SoundSwitches.Name)]
public sealed class SoundSettingsTests
{
    // stored "SoundOn"/"MusicOn" (-1: absent), the launch, the switch flipped, what the store holds after
    [Theory]
    [InlineData(1, 1, true, "sound", 1, 1)]
    [InlineData(1, 1, true, "music", 1, 1)]
    [InlineData(0, 1, true, "music", 0, 1)]
    [InlineData(1, 0, true, "sound", 1, 0)]
    [InlineData(-1, -1, true, "music", 1, 1)]
    [InlineData(-1, -1, true, "sound", 1, 1)]
    [InlineData(1, 1, false, "sound", 0, 1)]
    [InlineData(1, 1, false, "music", 1, 0)]
    [InlineData(-1, -1, false, "music", 1, 0)]
    public void Flipping_one_switch_writes_that_switch_and_leaves_the_other_as_the_player_set_it(
        int soundStored, int musicStored, bool muted, string flipped, int soundAfter, int musicAfter)
    {
        var store = new MemoryKeyValueStore();
        if (soundStored >= 0) store.SetInt("SoundOn", soundStored);
        if (musicStored >= 0) store.SetInt("MusicOn", musicStored);
        using var f = new SoundFixture(store: store, start: false, muted: muted);
        var settings = new SceneObject("Settings").AddComponent<PlaneControlSettings>();
        f.Step();

        if (flipped == "sound") settings.SoundOnOff();
        else settings.MusicOnOff();

        // In the first row a muted launch holds both switches at 0. Flipping sound turns it on and
        // stores 1, while MusicOn must remain the player's 1 instead of taking the muted 0.
        Assert.Equal(soundAfter, store.GetInt("SoundOn"));
        Assert.Equal(musicAfter, store.GetInt("MusicOn"));
        Assert.True(store.SaveCount > 0);
    }
}
