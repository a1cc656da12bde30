using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class PopUpHandler
{
    /// <summary>The finger was lifted in play; the plane has already slowed time to 0.1.</summary>
    public void ShowSlowTimeScreen()
    {
        // the tutorial's plane never reaches game over
        if (DiradPlane.health < 1 && PlaneManager.Instance is not { tutorial: true })
        {
            ShowGameOverScreen();
            return;
        }
        Open(slowTimeMenu);
        StepAsideForTheBossBar();
        UpdateStateOfWeaponsAndStars();
        UpdateStateOfBuyShopButtons();
        UpdateStateOfUseShopButtons();
    }

    /// <summary>
    /// In a boss fight the boss's health bar hangs where the slow-time title and hint stand: they
    /// step aside for it, and come back once a stage without a boss bar is in play.
    /// </summary>
    void StepAsideForTheBossBar()
    {
        if (!gameStarted || FirstChild(slowTimeMenu?.GameObject) is not { ChildCount: > 0 } content) return;
        content.GetChild(0).SetActive(!BossBarIsDown());
    }

    // the bar waits far above the view until the boss's banner drops it in
    static bool BossBarIsDown() =>
        SceneObject.Find(ObjectNames.Stage.BossInterface, includeInactive: true) is { ActiveInHierarchy: true } bar
        && bar.Transform.LocalPosition.Y < BossInterfaceArrivalAnimEvent.ParkedAbove / 2;

    public const string NoWeaponsHint = "No super weapons yet: pickups fire one, the hangar unlocks them";
    public const string BuyWeaponsHint = "Buy a super weapon with stars, then tap USE";
    public const string UseWeaponsHint = "Tap USE to fire a super weapon, or buy more with stars";
    public const string FreeWeaponsHint = "Tap USE to fire one of the free super weapons";

    /// <summary>The hint says what is true: where weapons come from, how to buy one, how to fire one.</summary>
    public void UpdateSlowTimeHint()
    {
        if (slowTimeHint == null) return;
        // the lesson's forced screen sells nothing
        if (PlaneManager.Instance is { tutorial: true } && TutorialEvents.ScreenForced)
        {
            slowTimeHint.Text = FreeWeaponsHint;
            return;
        }
        bool unlocked = false, owned = false;
        foreach (var w in SuperWeapon.All)
        {
            // a weapon given for free (the tutorial's) is there to use whatever its level
            bool has = w.Count() > 0;
            if (w.Level() < 1 && !has) continue;
            unlocked = true;
            owned |= has;
        }
        slowTimeHint.Text = !unlocked ? NoWeaponsHint : owned ? UseWeaponsHint : BuyWeaponsHint;
    }

    public void BuyTesla() => Buy(0);
    public void BuyLaser() => Buy(1);
    public void BuyBlades() => Buy(2);
    public void BuyBomb() => Buy(3);

    public void UseTesla() => Use(0);
    public void UseLaser() => Use(1);
    public void UseBlades() => Use(2);
    public void UseBomb() => Use(3);

    public void UseTeslaPickup() => UsePickup(SuperWeapon.Tesla);
    public void UseLaserPickup() => UsePickup(SuperWeapon.Laser);
    public void UseBladesPickup() => UsePickup(SuperWeapon.Blades);
    public void UseBombPickup() => UsePickup(SuperWeapon.Bomb);

    void Buy(int i)
    {
        var weapon = SuperWeapon.All[i];
        int price = weapon.Price();
        if (DiradPlane.stars < price)
        {
            PlayState(FirstChild(starsCounter), "StarsCounterGamePlayScale");
            SoundManager.Instance?.Play_NotEnoughStars();
            return;
        }
        weapon.SetCount(weapon.Count() + 1);
        DiradPlane.TakeAwayStars(price);
        SetText(countLabels[i], weapon.Count());
        SetText(StarsNumberTextInSlowScreen, DiradPlane.stars);
        if (weapon.Count() == 1) TintUseFace(i, buttonUseActiveColor);
        UpdateSlowTimeHint();
        UpdateStateOfBuyShopButtons();
        SoundManager.Instance?.Play_UpgradePlane();
    }

    void Use(int i)
    {
        var weapon = SuperWeapon.All[i];
        if (weapon.Count() < 1)
        {
            PlayState(FirstChild(rows[i]), "BuyButtonGamePlayScale");
            SoundManager.Instance?.Play_NoMoreWeapons();
            return;
        }
        SoundManager.Instance?.Play_ActivateWeapon();
        var plane = PlaneManager.Instance;
        if (plane is { tutorial: true }) TutorialEvents.WeaponUsed();
        plane?.NormalTimeAfterWeaponUse();
        weapon.SetCount(weapon.Count() - 1);
        SetText(countLabels[i], weapon.Count());
        if (weapon.Count() < 1) TintUseFace(i, Color.White);
        UpdateSlowTimeHint();
        SetOff(weapon, plane);
    }

    // a collected pickup fires its weapon without using an owned one
    static void UsePickup(SuperWeapon weapon)
    {
        SoundManager.Instance?.Play_ActivateWeapon();
        var plane = PlaneManager.Instance;
        plane?.NormalTimeAfterWeaponUse();
        SetOff(weapon, plane);
    }

    static void SetOff(SuperWeapon weapon, PlaneManager? plane)
    {
        if (plane != null) weapon.SetOff(plane);
        if (weapon.PlaysUpgradeSound) SoundManager.Instance?.Play_UpgradePlane();
    }
}
