using System.Text.Json;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>Where a launch's remote settings came from.</summary>
public enum ConfigOrigin { Default = 0, Cached = 1, Remote = 2 }

/// <summary>The answer of one fetch: its origin and the build number the operator announces (0 when none).</summary>
public readonly record struct RemoteSettingsResponse(ConfigOrigin origin, int curBuildNo);

/// <summary>
/// Asks the settings address for the game's remote settings once per launch, off the game's
/// thread and given up after a few seconds, so start-up never waits; raises
/// <see cref="isUpdateAvailable"/> when the operator announces a newer build. The last good answer
/// is kept in the store, so a launch without the network says it uses the cached values.
/// </summary>
public sealed class RemoteConfigsManager : Component
{
    public const string CacheKey = "RemoteSettings";
    public const string BuildNumberKey = "cur_build_no";

    /// <summary>Only ever goes from false to true within a launch; never stored.</summary>
    public static bool isUpdateAvailable;

    protected override void Awake()
    {
        GameObject.Name = nameof(RemoteConfigsManager);
        SceneObject.DontDestroyOnLoad(GameObject);
        FetchRemoteConfiguration();
    }

    public void FetchRemoteConfiguration()
    {
        if (!GameObject.ActiveInHierarchy) return;
        Log.Detail("Fetched Sample");
        StartSequence(Fetch());
    }

    IEnumerator<Wait> Fetch()
    {
        var settings = ServiceSettings.Current;
        int? fetched = null;
        if (settings.remoteSettingsAddress.Length > 0)
        {
            var request = WebRequest.Get(settings.remoteSettingsAddress, TimeSpan.FromSeconds(Math.Max(1, settings.webTimeoutSeconds)));
            yield return WebRequest.Finished(request);
            var reply = request.Result;
            if (!reply.Ok) Log.Detail("Remote settings not fetched: " + reply.Error);
            else if (ReadBuildNumber(reply.Body) is not { } number) Log.Detail($"Remote settings from {settings.remoteSettingsAddress} are not a settings object with a whole \"{BuildNumberKey}\"");
            else
            {
                fetched = number;
                Store.SetString(CacheKey, reply.Body);
                Store.Save();
            }
        }
        ApplyRemoteSettings(fetched is { } n ? new RemoteSettingsResponse(ConfigOrigin.Remote, n)
            : new RemoteSettingsResponse(Store.HasKey(CacheKey) ? ConfigOrigin.Cached : ConfigOrigin.Default, 0));
    }

    /// <summary>The announced build number of a settings text: 0 when it has none, null when the text is no settings object.</summary>
    public static int? ReadBuildNumber(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty(BuildNumberKey, out var value)) return 0;
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void ApplyRemoteSettings(RemoteSettingsResponse response)
    {
        switch (response.origin)
        {
            case ConfigOrigin.Remote:
                Log.Detail("New Settings loaded this session; update values accordingly........");
                if (response.curBuildNo > 0)
                {
                    Log.Detail("There is an updated version of this game get it first.." + response.curBuildNo);
                    isUpdateAvailable = true;
                }
                break;
            case ConfigOrigin.Cached:
                Log.Detail("No settings loaded this session; using cached values from a previous session.");
                break;
            case ConfigOrigin.Default:
                Log.Detail("No Setting Loaded this session; using default values");
                break;
        }
    }
}
