using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The tutorial's plane: it flies its own plane state (<see cref="TutorialPlaneState"/>), a ram
/// costs a fixed amount, every enemy shot but a beam is an ordinary bullet, only the five plain
/// pickups count, and its destruction by Wizmaz's secret weapon ends the run in the comic.
/// </summary>
public sealed partial class DiradPlane
{
    public const int SecretWeaponCost = 5000, TutorialRamCost = 50;
    const float ComicAfterDeath = 5f, CurtainTime = 2f;

    /// <summary>The tutorial's plane.</summary>
    public bool tutorial;

    protected override void OnDestroy()
    {
        if (tutorial) TutorialPlaneState.Leave();
    }

    static bool IsSuperWeaponPickup(string name) =>
        name.Contains("PowerUp_Laser") || name.Contains("PowerUp_Bomb") || name.Contains("PowerUp_Tesla") || name.Contains("PowerUp_Blade");

    void HitInTutorial(Collider other)
    {
        var o = other.GameObject;
        if (o.Tag == Tags.Laser)
        {
            if (shieldActive) return;
            continuousDamage = true;
            StartSequence(ContinuousDamage(o));
            return;
        }
        o.SendMessage("ResetBullet");
        if (!shieldActive) TakeDamage(DamageOf(o));
    }

    /// <summary>No keep-playing offer and no game over: real speed, the boss falls quiet, and the story goes on in the comic.</summary>
    void GoDownInTutorial()
    {
        Time.TimeScale = 1f;
        Interface.normalTime = true;
        var sound = SoundManager.Instance;
        sound?.Stop_BossMusic();
        sound?.Stop_BossPlaneMovement();
    }

    /// <summary>The end of the tutorial run: a moment over the wreck, the curtain, then the comic.</summary>
    public IEnumerator<Wait> LoadComic()
    {
        yield return Wait.Seconds(ComicAfterDeath);
        DialogDirad.diradCanSpeak = true;
        Time.TimeScale = 1.4f;
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        var curtain = SceneObject.Find(ObjectNames.Tutorial.LoadingCurtain, includeInactive: true);
        if (curtain != null && curtain.ChildCount > 0) curtain.GetChild(0).GetComponent<Animation>()?.Play(ClipNames.LoadingArrival);
        SoundManager.Instance?.Play_DoorClosing();
        yield return Wait.Seconds(CurtainTime);
        Scenes.Load("ComicScene");
    }
}
