using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The release-finger lesson: 1 asked to let go, 2 the weapon screen forced open (no steering,
/// no resuming), 3 a super weapon used and the lesson over.
/// </summary>
public sealed partial class TutorialEvents
{
    static readonly Color ForcedUseTint = new(0.92941f, 0.93333f, 0f, 1f);
    static readonly (string Holder, string NumberText)[] PowerUps =
    [
        ("PowerUpTeslaHolder", "TeslaNumberText"), ("PowerUpLaserHolder", "LaserNumberText"),
        ("PowerUpBladesHolder", "BladesNumberText"), ("PowerUpBombHolder", "BombNumberText"),
    ];

    /// <summary>While the screen is forced open the game does not resume and the plane does not follow the finger.</summary>
    public static bool ScreenForced => expectingRelease == 2;

    /// <summary>The finger was lifted when asked (by the plane control), or the script ran out of patience.</summary>
    public void ForceClickedYES()
    {
        if (expectingRelease != 1) return;
        tutorialNo += 2;
        if (PlaneManager.Instance is { } control) control.menuIsActive = true;
        ForcedScreen();
    }

    public void ForceClickedNO()
    {
        PopUpHandler.Instance?.ShowSlowTimeScreen();
        ForcedScreen();
    }

    /// <summary>A super weapon was used from the forced screen: the lesson is over.</summary>
    public static void WeaponUsed()
    {
        if (expectingRelease != 2) return;
        SceneObject.Find(ObjectNames.Tutorial.BossInterfaceForce, includeInactive: true)?.SetActive(false);
        ShowFlyOn(true);
        expectingRelease = 3;
    }

    void ForcedScreen()
    {
        expectingRelease = 2;
        (DiradPlane.teslaWeaponNumber, DiradPlane.laserWeaponNumber, DiradPlane.bladesWeaponNumber, DiradPlane.bombWeaponNumber) = (1, 1, 1, 1);
        var powerUps = SceneObject.Find(ObjectNames.Tutorial.PowerUpsHolder, includeInactive: true);
        if (powerUps != null) OneOfEach(powerUps);
        PopUpHandler.Instance?.UpdateSlowTimeHint();

        // the screen is the slow-time one: the interface is out of normal time until a weapon is used
        Interface.normalTime = false;
        Time.TimeScale = ForcedTimeScale;
        var box = SceneObject.Find(ObjectNames.Tutorial.BossDialog, includeInactive: true);
        if (box != null)
        {
            box.Transform.LocalScale = new Vector3(0.001f);
            box.SetActive(false);
        }
        SceneObject.Find(ObjectNames.Tutorial.BossInterfaceForce, includeInactive: true)?.SetActive(true);
        // only a weapon leaves this screen: a FLY ON that does nothing would only puzzle
        ShowFlyOn(false);
        var forced = SceneObject.Find(ObjectNames.Tutorial.BossDialogHolderForce, includeInactive: true);
        if (forced != null && forced.ChildCount > 0) forced.GetChild(0).GetComponent<Animation>()?.Play(ClipNames.DialogArrivalBoss);
        SoundManager.Instance?.Play_DialogPopupArrival();
    }

    static void ShowFlyOn(bool shown) => SceneObject.Find(ObjectNames.Tutorial.FlyOnButton, includeInactive: true)?.SetActive(shown);

    /// <summary>Every super weapon shows one to use, none to buy.</summary>
    static void OneOfEach(SceneObject powerUps)
    {
        foreach (var (holder, numberText) in PowerUps)
        {
            var weapon = powerUps.Find(holder);
            if (weapon == null) continue;
            weapon.SetActive(true);
            if (weapon.Find("AnimationHolder/ButtonUse")?.GetComponent<Image>() is { } use) use.Color = ForcedUseTint;
            weapon.Find("AnimationHolder/ButtonBuy")?.SetActive(false);
            weapon.Find("AnimationHolder/PriceHolder")?.SetActive(false);
            if (weapon.Find("AnimationHolder/NumberHolder/" + numberText)?.GetComponent<Label>() is { } count) count.Text = "1";
        }
    }
}
