/*
 * Gives animation clips parameterless methods to call at chosen moments, for sounds, launches,
 * removals and small state changes. Most enemy events start from this component's own object and
 * reach others by parent steps or child index, so reordering a hierarchy changes what they act on.
 * Glow and OpenDoor form a pair that shares SoundManager's static flags. Missing objects are
 * mostly passed over without an error.
 */
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The animation events that the logo, the comic and the enemies' clips send by name: sounds,
/// and the small changes of the scene their clips time.
/// </summary>
public sealed class LogoGlow : Component
{
    /// <summary>
    /// Looked up at each use, so a manager that does not exist yet or is gone simply means no
    /// sound.
    /// </summary>
    static SoundManager? Sound => SoundManager.Instance;
    static SoundManager_ComicScene? Comic => SoundManager_ComicScene.Instance;

    /// <summary>The logo's glow: its sound, then the other effects stay quiet until the door opens.</summary>
    public void Glow()
    {
        // Requested before soundOn drops to 0, while the player's own setting still applies.
        Sound?.Play_LogoGlow();
        // With sound already off, forceTurnOff is not set here, so OpenDoor has nothing to
        // restore.
        if (SoundManager.soundOn != 1) return;
        SoundManager.forceTurnOff = true;
        SoundManager.soundOn = 0;
    }

    public void OpenDoor()
    {
        // the flag is spent here: left set, the next door would turn on a sound the player switched off
        if (SoundManager.forceTurnOff)
        {
            // Restored before the door sound is requested, so that request is made with effects
            // on.
            SoundManager.soundOn = 1;
            SoundManager.forceTurnOff = false;
        }
        Sound?.Play_DoorOpening();
    }

    public void Meteor() => Sound?.Play_MeteorMovement();
    public void MissileLaunch() => Sound?.Play_MissileLaunch();

    public void Clouds()
    {
        // Until "TutorialCompleted" is stored the clouds are heard everywhere. After that they are
        // heard only outside MainScene and while checkpoint is true.
        bool quiet = (Scenes.ActiveName == "MainScene" || !LevelGenerator.checkpoint) && Store.HasKey("TutorialCompleted");
        if (!quiet) Sound?.Play_CloudsPassing();
    }

    /// <summary>
    /// The search covers inactive objects. If it finds no camera, the sequence skips the camera
    /// steps and still loads the main menu.
    /// </summary>
    public void EndComic() =>
        StartSequence(ComicScene.FadeToMainScene(SceneObject.Find(ObjectNames.Comic.MainCamera, includeInactive: true)));

    public void StartComicMusic() => Comic?.Play_ComicMusic();
    public void PlayBeepSound() => Comic?.Play_BeepSound();
    public void PlaySwoosh1() => Comic?.Play_Swoosh1();
    public void PlaySwoosh2() => Comic?.Play_Swoosh2();
    public void PlaySwoosh3() => Comic?.Play_Swoosh3();
    public void PlaySwoosh4() => Comic?.Play_Swoosh4();
    public void PlayClickToAnswer() => Comic?.Play_ClickToAnswer();

    public void GoblinLaugh() => Sound?.Play_GoblinLaugh();
    public void BombCountdown() => Sound?.Play_BombCountdown();
    public void BombLaunchMissiles() => Sound?.Play_BombLaunchMissiles();
    public void BombMissileLaunch() => Sound?.Play_BombLaunchMissiles();
    public void EnemyExplode() => Sound?.Play_EnemyPlaneExplode();

    public void BombBroken() => PlayOnce(GameObject);
    public void GoblinTesla() => PlayOnce(GameObject);
    public void GoblinMaceHit() => PlayOnce(GameObject);
    public void GoblinMaceSwinging() => PlayOnce(GameObject.Parent);

    public void GoblinJetpackTesla()
    {
        // The pattern turns down a missing jet pack as well as an inactive one.
        if (GameObject.Find(ObjectNames.Parts.JetPackHip) is { ActiveSelf: true }) SoundOf(GameObject.Parent)?.Play();
    }

    public void StopGoblinTesla() => SoundOf(GameObject.Parent)?.Stop();
    public void StopGoblinMaceSwinging() => SoundOf(GameObject.Parent)?.Stop();
    public void StopGoblinTesla_LeftScene() => SoundOf(GameObject)?.Stop();
    public void StopBombBroken() => SoundOf(GameObject)?.Stop();
    /// <summary>
    /// The swinging sound is started on the parent by GoblinMaceSwinging, but this event looks for
    /// it on the first child, so it suits a clip placed one level above the source.
    /// </summary>
    public void StopGoblinMaceSwinging_LeftScene() => SoundOf(GameObject.ChildCount > 0 ? GameObject.GetChild(0) : null)?.Stop();

    public void JetPackDeath()
    {
        SoundOf(GameObject.Parent?.Parent?.Parent)?.Stop();
        // Cleared before the child checks below, so the damage ends even when this object has no
        // children.
        if (DiradPlane.Instance != null) DiradPlane.Instance.continuousDamage = false;
        if (GameObject.ChildCount == 0) return;
        var first = GameObject.GetChild(0);
        // Index 4 is the fifth child, hence the minimum of five.
        if (first.ChildCount >= 5) first.GetChild(4).SetActive(false);
    }

    public void HommingParent()
    {
        // Follows the first child three levels down; the missile is that holder's fourth child.
        var holder = ChildAt(GameObject, 0, 0, 0);
        if (holder is not { ActiveSelf: true } || holder.ChildCount <= 3) return;
        var missile = holder.GetChild(3);
        missile.SetActive(true);
        // Detached with its world placement kept, so it launches from where it hung and the
        // enemy's movement no longer carries it.
        missile.Transform.SetParent(null, keepWorld: true);
    }

    public void HommingParentHelicopter()
    {
        if (GameObject.Parent is not { ActiveSelf: true } || GameObject.ChildCount == 0) return;
        var missile = GameObject.GetChild(0).Find(ObjectNames.Parts.HommingMissile);
        if (missile == null) return;
        missile.SetActive(true);
        missile.Transform.SetParent(null, keepWorld: true);
        // Reset only after detaching: with no parent, local rotation is world rotation, so this
        // clears the tilt taken over from the helicopter.
        missile.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        if (missile.ChildCount > 0) missile.GetChild(0).Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    public void LongBulletParent()
    {
        if (GameObject.ChildCount == 0) return;
        var first = GameObject.GetChild(0);
        // Unlike the homing missiles, the bullet is only detached, not switched on.
        if (first.ActiveSelf && first.ChildCount > 3) first.GetChild(3).Transform.SetParent(null, keepWorld: true);
    }

    public void DestroyEnemy() => SceneObject.Destroy(GameObject);
    /// <summary>
    /// Here the enemy's root is the parent, so destroying this object alone would leave the root
    /// behind.
    /// </summary>
    public void DestroyEnemyKamikaze() => SceneObject.Destroy(GameObject.Parent);

    public void DeactivateKamikaza()
    {
        var homing = GameObject.Parent?.GetComponent<Homming>();
        if (homing != null) homing.Enabled = false;
    }

    public void MineExplode() => GetComponent<Animation>()?.Play(ClipNames.Death);

    static SceneObject? ChildAt(SceneObject o, params int[] path)
    {
        foreach (int i in path)
        {
            // A level with too few children ends the walk with null: index 0 needs at least one
            // child.
            if (o.ChildCount <= i) return null;
            o = o.GetChild(i);
        }
        return o;
    }

    static SoundSource? SoundOf(SceneObject? o) => o?.GetComponent<SoundSource>();

    // the object's own sound, unless it plays already; only while sound effects are on
    static void PlayOnce(SceneObject? o)
    {
        var source = SoundOf(o);
        if (source != null && SoundManager.soundOn == 1 && !source.IsPlaying) source.Play();
    }
}
