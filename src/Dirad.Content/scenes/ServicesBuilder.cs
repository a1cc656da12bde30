using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>The services that live from the start-up scene to the end of the process: ads, reminders, remote settings.</summary>
public static class ServicesBuilder
{
    public static void Build()
    {
        new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        new SceneObject(nameof(NotificationManager)).AddComponent<NotificationManager>();
        new SceneObject(nameof(RemoteConfigsManager)).AddComponent<RemoteConfigsManager>();
    }
}
