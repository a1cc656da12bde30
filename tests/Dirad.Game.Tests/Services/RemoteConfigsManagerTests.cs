/*
 * Checks how the remote build number is fetched, cached and announced. Launch starts a
 * RemoteConfigsManager against a given address, and the fetch ends in one of three log lines: new,
 * cached or default values. The tests step the world until one of them appears, and only then read
 * isUpdateAvailable. A successful body is kept in the store under CacheKey for later sessions.
 */
using Dirad.Engine;
using Dirad.Engine.Tests;
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

/// <summary>The remote settings fetched from a local server: announced builds, a server down, slow or talking nonsense.</summary>
public class RemoteConfigsManagerTests
{
    const string Fetched = "New Settings loaded this session; update values accordingly........";
    const string Cached = "No settings loaded this session; using cached values from a previous session.";
    const string Defaults = "No Setting Loaded this session; using default values";

    static ServiceWorld Launch(string address, MemoryKeyValueStore? store = null) => new(s =>
    {
        s.remoteSettingsAddress = address;
        // Short enough that the "slow" server, which waits three seconds, counts as a failure.
        s.webTimeoutSeconds = 1;
    }, build: () => new SceneObject("Remote").AddComponent<RemoteConfigsManager>(), ads: false, store: store);

    /// <summary>
    /// Waits for any of the three outcomes, so a wrong one fails at the assertions and not by
    /// running out of time.
    /// </summary>
    static bool Answered(LogLines log) => log.Any(Fetched) || log.Any(Cached) || log.Any(Defaults);

    /// <summary>
    /// Build 7 is announced. Zero, a negative number or a missing key is still a successful fetch,
    /// but announces nothing.
    /// </summary>
    [Theory]
    [InlineData("{\"cur_build_no\": 7}", true)]
    [InlineData("{\"cur_build_no\": 0}", false)]
    [InlineData("{\"cur_build_no\": -3}", false)]
    [InlineData("{\"other\": 1}", false)]
    public void A_fetched_build_number_above_zero_announces_an_update(string body, bool update)
    {
        using var log = new LogLines();
        using var server = new LocalServer(body);
        using var w = Launch(server.Address);
        Assert.True(w.StepUntil(() => Answered(log)));
        Assert.True(log.Any(Fetched));
        Assert.Equal(update, RemoteConfigsManager.isUpdateAvailable);
        Assert.Equal(update, log.Any("There is an updated version of this game get it first..7"));
        // The body is cached exactly as received, including when it announces no update.
        Assert.Equal(body, w.Store.GetString(RemoteConfigsManager.CacheKey, ""));
        Assert.True(log.Any("Fetched Sample"));
    }

    /// <summary>
    /// The last two cases get an answer in time but cannot use it: one is not JSON and the other
    /// has text where the number belongs.
    /// </summary>
    [Theory]
    [InlineData("down")]
    [InlineData("slow")]
    [InlineData("not json")]
    [InlineData("{\"cur_build_no\": \"seven\"}")]
    public void A_failed_fetch_uses_the_last_launch_s_values_or_the_defaults_and_announces_nothing(string trouble)
    {
        foreach (bool cachedBefore in new[] { false, true })
        {
            // Both passes run inside one test and isUpdateAvailable is static, so each pass begins
            // as a new application.
            ProgramState.NewApplication();
            using var log = new LogLines();
            using var server = new LocalServer(trouble, delay: trouble == "slow" ? TimeSpan.FromSeconds(3) : default);
            var store = new MemoryKeyValueStore();
            // The cached build 9 would count as an update if it had just been fetched; the test
            // requires that a cached value is not announced.
            if (cachedBefore) store.SetString(RemoteConfigsManager.CacheKey, "{\"cur_build_no\": 9}");
            var started = DateTime.UtcNow;
            using var w = Launch(trouble == "down" ? LocalServer.DownAddress : server.Address, store);
            // The limit is below the one-second web timeout, so a launch that waited for the slow
            // server would fail here.
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(0.9)); // start-up never waits for the network
            Assert.True(w.StepUntil(() => Answered(log), seconds: 6));
            Assert.Equal(cachedBefore, log.Any(Cached));
            Assert.Equal(!cachedBefore, log.Any(Defaults));
            Assert.False(RemoteConfigsManager.isUpdateAvailable);
        }
    }

    [Fact]
    public void With_no_address_nothing_is_asked_and_the_defaults_say_so()
    {
        using var log = new LogLines();
        using var w = Launch("");
        // Nothing is stepped first: without an address there is no answer to wait for, and the
        // line must be there once the launch returns.
        Assert.True(log.Any(Defaults));
        Assert.False(RemoteConfigsManager.isUpdateAvailable);
    }
}
