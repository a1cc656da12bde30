using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class PlaneManager
{
    public SceneObject? activeWeapon;
    public SceneObject? weaponLaser, weaponTesla, weaponBlades, weaponBomb;
    [RuntimeOnly] Sequence? normalTimeSequence;
    /// <summary>The switch-off of the weapon now on.</summary>
    [RuntimeOnly] Sequence? weaponTimer;

    // Set off from the slow-time screen: the full times, with the launch sounds.
    public void StartLaser()
    {
        SwitchOn(weaponLaser, DiradPlane.laserDuration, stopGuns: true);
        SoundManager.Instance?.Play_LaunchLaser();
    }

    public void StartTesla()
    {
        SwitchOn(weaponTesla, DiradPlane.teslaDuration, stopGuns: true);
        SoundManager.Instance?.Play_LaunchTesla();
    }

    public void StartBlades()
    {
        StartBladesWeapon();
        SoundManager.Instance?.Play_LaunchBlades();
    }

    public void StartBomb()
    {
        StartBombWeapon();
        SoundManager.Instance?.Play_LaunchBomb();
    }

    // A quick-fire icon touched (by name) sets off its weapon for its short time.
    void QuickFire(string icon)
    {
        switch (icon)
        {
            case ObjectNames.Stage.WeaponLaser: if (TakeOwned(SuperWeapon.Laser)) SwitchOn(weaponLaser, 2f, stopGuns: true); break;
            case ObjectNames.Stage.WeaponTesla: if (TakeOwned(SuperWeapon.Tesla)) SwitchOn(weaponTesla, 4f, stopGuns: true); break;
            case ObjectNames.Stage.WeaponBlades: if (TakeOwned(SuperWeapon.Blades)) StartBladesWeapon(); break;
            case ObjectNames.Stage.WeaponBomb: if (TakeOwned(SuperWeapon.Bomb)) StartBombWeapon(); break;
        }
    }

    // A quick-fire key counts only while its icon shows, as a touch could only land on it then.
    void QuickFireByKey(int slot)
    {
        if (bossTimePart) return;
        var name = DirectWeaponIcons.Names[slot - 1];
        if (SceneObject.Find(name) is { ActiveInHierarchy: true }) QuickFire(name);
    }

    // The quick-fire icons on the play field spend one owned weapon, and none while another is on.
    bool TakeOwned(SuperWeapon weapon)
    {
        if (activeWeapon != null || weapon.Count() < 1) return false;
        weapon.SetCount(weapon.Count() - 1);
        SoundManager.Instance?.Play_ActivateWeapon();
        return true;
    }

    // The guns keep firing while the blades spin.
    void StartBladesWeapon()
    {
        SwitchOn(weaponBlades, DiradPlane.bladesDuration + 1.5f, stopGuns: false);
        weaponBlades?.SendMessage("Activate");
    }

    void StartBombWeapon()
    {
        if (weaponBomb != null) weaponBomb.Transform.Position = Transform.Position;
        Camera.Main?.GameObject.GetComponent<Animation>()?.Play();
        SwitchOn(weaponBomb, 1f, stopGuns: true);
    }

    void SwitchOn(SceneObject? weapon, float time, bool stopGuns)
    {
        // one super weapon at a time: a pickup caught while another is on ends that one first
        if (activeWeapon != null) EndActiveWeaponNow();
        dontSlowTime = 1;
        activeWeapon = weapon;
        weapon?.SetActive(true);
        if (stopGuns) isShooting = false;
        weaponTimer = StartSequence(TurnOffWeapon(time));
    }

    /// <summary>The running weapon's switch-off without its wait: its timer stops, it goes off at once.</summary>
    void EndActiveWeaponNow()
    {
        StopSequence(weaponTimer);
        weaponTimer = null;
        if (LaserLaunchOf(activeWeapon) is { } laser)
        {
            laser.anim.Stop(ClipNames.LaserLaunch);
            (laser.state.Speed, laser.state.NormalizedTime) = (1, 0);
        }
        if (DiradPlane.health > 0) isShooting = true;
        if (activeWeapon != null && activeWeapon.ActiveSelf) activeWeapon.SetActive(false);
        activeWeapon = null;
    }

    /// <summary>The laser's "LaserLaunch" clip on its first child; null for the other weapons.</summary>
    static (Animation anim, AnimationState state)? LaserLaunchOf(SceneObject? weapon)
    {
        if (weapon == null || !weapon.Name.Contains("Laser") || weapon.ChildCount == 0) return null;
        var anim = weapon.GetChild(0).GetComponent<Animation>();
        var launch = anim?.GetState(ClipNames.LaserLaunch);
        return anim != null && launch != null ? (anim, launch) : null;
    }

    /// <summary>Switches the active weapon off after <paramref name="time"/> seconds of play time.</summary>
    public IEnumerator<Wait> TurnOffWeapon(float time)
    {
        yield return Wait.Seconds(time);
        if (LaserLaunchOf(activeWeapon) is { } laser)
        {
            laser.state.Speed = -1;
            laser.state.NormalizedTime = 1;
            laser.anim.Play(ClipNames.LaserLaunch);
            yield return Wait.Seconds(0.6f);
            laser.state.Speed = 1;
            laser.state.NormalizedTime = 0;
        }
        if (DiradPlane.health > 0) isShooting = true;
        yield return Wait.Seconds(0.25f);
        if (activeWeapon != null && activeWeapon.ActiveSelf) activeWeapon.SetActive(false);
        activeWeapon = null;
        if (dontSlowTime == 1) dontSlowTime = 0;
    }

    /// <summary>
    /// Back to normal speed if the finger is still down after <paramref name="time"/> seconds; the
    /// boss's arrival marks the finger as down to force it.
    /// </summary>
    public IEnumerator<Wait> NormalTime(float time)
    {
        yield return Wait.Seconds(time);
        if (!pressedAndHold) yield break;
        normalTime = true;
        Time.TimeScale = 1.4f;
        PopUpHandler.Instance?.ShowMenu();
    }

    /// <summary>Leaves slow time once a super weapon was chosen.</summary>
    public void NormalTimeAfterWeaponUse()
    {
        normalTime = true;
        Interface.Instance?.NormalTime();
        Time.TimeScale = 1.4f;
        menuIsActive = false;
        PopUpHandler.Instance?.ShowMenu();
        PopUpHandler.popupType = 0;
    }
}
