using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Wizmaz's bomber in the tutorial: the bomber of the stages, placed by the script instead of
/// the sequencer, never recoloured, as tough as on the first stages, opening its main gun's
/// regular fire with its first wave and its next waves the moment the last part of a wave
/// falls; and, at the script's word, its secret weapon, which the panda does not survive.
/// </summary>
public sealed class Tut_BossPlane : BossPlane
{
    /// <summary>The tutorial's boss: the first one created, while it lives.</summary>
    public static Tut_BossPlane? instance => SceneInstance<Tut_BossPlane>.Get();

    /// <summary>Switched on three seconds after "LaunchSecretWeapon".</summary>
    public SceneObject? bossSecretWeapon;

    static readonly Vector3 FirstPlace = new(0, 7, -19.5f);
    const int FollowHeight = 8;
    const float SecretWeaponAfter = 3f;
    const float NormalTimeScale = 1.4f;

    protected override bool RecoloursOn(int stage) => false;

    // scaled as on stages 1 to 9 whatever the main game's stage, by the tutorial plane's gun
    protected override (int Stage, int GunLevel) HealthScaling => (1, DiradPlane.mainGunLvl);

    protected override float WaveDelay => 0;

    protected override bool TellsPopUps => false;

    public override void FireAway()
    {
        base.FireAway();
        SceneObject.Find(ObjectNames.Tutorial.MainGunHolder, includeInactive: true)?.SendMessage(nameof(Tut_MainGun.MainGunFireStart));
    }

    /// <summary>The script shows the boss: it comes in above the view and follows it.</summary>
    public void FirstPositionBoss()
    {
        float viewY = Camera.Main?.Transform.Position.Y ?? 0;
        Transform.Position = FirstPlace with { Y = viewY + FirstPlace.Y };
        AnimationHolder?.Play();
        cameraOffsetY = FollowHeight;
        bossCanMove = true;
    }

    public void LaunchSecretWeapon() => Invoke(ActivateSecretWeapon, SecretWeaponAfter);

    public void ActivateSecretWeapon()
    {
        bossSecretWeapon?.SetActive(true);
        // its charge is heard as well as seen
        SoundManager.Instance?.Play_BossUniqueAttack();
    }

    // the tutorial's plane ellipse turns at its own pace again and the game runs at its speed
    protected override void InPlace(PlaneManager? plane)
    {
        var ellipse = plane?.Body.Find(ObjectNames.PlaneBody.Elipse)?.GetComponent<Animation>()?.GetState(ClipNames.ElipseRotationTutorial);
        if (ellipse != null) ellipse.Speed = 1;
        Time.TimeScale = NormalTimeScale;
    }
}
