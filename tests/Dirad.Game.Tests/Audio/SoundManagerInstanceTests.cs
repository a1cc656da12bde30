/*
 * Checks that each sound manager's static Instance follows the world that is running. InstanceOf
 * picks the static to read by kind, SoundFixture builds a world holding one such manager, and the
 * tests then either destroy that manager or put a second fixture beside it.
 */
using Dirad.Engine;

namespace Dirad.Game.Tests.Audio;

/// <summary>Instance finds the live manager of the running world, and looks again once it is gone.</summary>
[Collection(SoundSwitches.Name)]
public sealed class SoundManagerInstanceTests
{
    static Component? InstanceOf(ManagerKind kind) =>
        kind == ManagerKind.Main ? SoundManager.Instance : SoundManager_ComicScene.Instance;

    [Theory]
    [InlineData(ManagerKind.Main)]
    [InlineData(ManagerKind.Comic)]
    public void Instance_is_the_live_manager_and_moves_on_when_it_is_destroyed(ManagerKind kind)
    {
        using var f = new SoundFixture(kind);
        Assert.Same(f.Manager, InstanceOf(kind));

        SceneObject.Destroy(f.Root);
        f.Step();
        Assert.Null(InstanceOf(kind));

        var again = new SceneObject("Again");
        Component replacement = kind == ManagerKind.Main ? again.AddComponent<SoundManager>() : again.AddComponent<SoundManager_ComicScene>();
        Assert.Same(replacement, InstanceOf(kind));
    }

    [Theory]
    [InlineData(ManagerKind.Main)]
    [InlineData(ManagerKind.Comic)]
    public void Instance_belongs_to_the_running_world(ManagerKind kind)
    {
        using var first = new SoundFixture(kind);
        Assert.Same(first.Manager, InstanceOf(kind));

        // The first fixture is not disposed yet, so the lookup has to move to the newer world
        // although the earlier manager was never destroyed.
        using var second = new SoundFixture(kind);
        Assert.Same(second.Manager, InstanceOf(kind));
    }
}
