/*
 * Checks how pause, resume and quit reach the components, and what the static App calls do. The
 * host's notices enter through the world, which passes them to the components of active objects.
 * App.Quit and App.OpenUrl act on the world just created and leave their mark on its App and
 * platform.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class AppTests
{
    sealed class Listener : Component
    {
        public readonly List<string> Heard = [];
        public override void OnApplicationPause(bool paused) => Heard.Add(paused ? "paused" : "resumed");
        public override void OnApplicationQuit() => Heard.Add("quit");
    }

    [Fact]
    public void Pause_resume_and_quit_reach_active_components_and_quit_flushes_the_store()
    {
        var store = new MemoryKeyValueStore();
        using var world = new World(new WorldOptions { Store = store });
        var on = new SceneObject("On").AddComponent<Listener>();
        var off = new SceneObject("Off").AddComponent<Listener>();
        // This listener woke before its object was switched off, so waking alone isn't enough to
        // hear the notices.
        off.GameObject.SetActive(false);
        world.NotifyApplicationPause(true);
        Assert.True(world.App.IsPaused);
        world.NotifyApplicationPause(false);
        world.NotifyApplicationQuit();
        Assert.Equal(["paused", "resumed", "quit"], on.Heard);
        Assert.Empty(off.Heard);
        // One save in all: quitting flushes the store, and neither the pause nor the resume adds
        // another.
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void Quitting_is_a_request_the_program_acts_on()
    {
        using var world = new World();
        Assert.False(world.App.QuitRequested);
        // Nothing is torn down here. The call only raises a flag, which the program's loop has to
        // read.
        App.Quit();
        Assert.True(world.App.QuitRequested);
        App.OpenUrl("https://example.org/dirad");
        Assert.Equal(["https://example.org/dirad"], ((RecordingPlatform)world.App.Platform).OpenedUrls);
    }
}
