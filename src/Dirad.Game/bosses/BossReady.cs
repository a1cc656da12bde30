/*
 * Turns events of the boss's clips into a message to the parent object and into sounds, so it has
 * to sit directly under the boss root.
 */
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>On the boss's animated body: the arrival clip's events open fire and start the aircraft's sounds.</summary>
public class BossReady : Component
{
    /// <summary>
    /// The match is case-sensitive, and without a parent it is false.
    /// </summary>
    bool IsAircraft => GameObject.Parent?.Name.Contains("Plane") == true;

    public void Ready()
    {
        GameObject.Parent?.SendMessage(nameof(BossEncounter.FireAway));
        SoundManager.Instance?.Play_BossMusic();
    }

    public void BossPlaneArrival()
    {
        if (IsAircraft) SoundManager.Instance?.Play_BossPlaneArrival();
    }

    public void BossPlaneMovement()
    {
        if (IsAircraft) SoundManager.Instance?.Play_BossPlaneMovement();
    }

    public void StopPlaneMovementSound()
    {
        if (IsAircraft) SoundManager.Instance?.Stop_BossPlaneMovement();
    }

    public virtual void SenseiExplanation()
    {
        // The search includes inactive objects; if no dialog is found, the sound below still
        // plays.
        SceneObject.Find(ObjectNames.Stage.BossDialog, includeInactive: true)?.GetComponent<Animation>()?.Play(ClipNames.DialogArrivalSenseiShop);
        SoundManager.Instance?.Play_DialogPopupArrival();
    }
}
