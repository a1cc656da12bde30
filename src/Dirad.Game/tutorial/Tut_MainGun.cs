namespace Dirad.Game;

/// <summary>
/// The tutorial boss's main gun: its regular rises wait for the first wave, its shots hurt the
/// same on every stage, and in the third wave it comes up for good and fires only its unique
/// weapon. Its fall wins the fight whatever the plane's health and leaves its weapons be.
/// </summary>
public sealed class Tut_MainGun : MainGun
{
    const int TutorialRegularDamage = 50, TutorialUniqueDamage = 150;
    const float UniqueFirst = 0.5f, UniqueEvery = 2f, UniqueEveryStronger = 7f;

    protected override bool CyclesFromStart => false;
    protected override int RegularDamage(int stage) => TutorialRegularDamage;
    protected override int UniqueDamage(int stage) => TutorialUniqueDamage;
    protected override int Volleys(int level) => Math.Clamp(level, 1, 3);
    protected override bool KillingBlowEmptiesBoss => false;
    protected override bool MayFall => true;
    protected override bool FallEndsWeapons => false;

    /// <summary>Sent by the boss with its first wave: the gun rises every 7 s from 17 s on.</summary>
    public void MainGunFireStart() => InvokeRepeating(MainGunFire, initialFire, fireInterval);

    /// <summary>The third wave: the gun comes up and stays, fires no more volleys, and its unique weapon starts.</summary>
    public override void FireAway()
    {
        if (!fired && Rise is { } rise)
        {
            rise.NormalizedTime = 0;
            rise.Speed = 1;
            arriving!.Play(ArrivingClip);
        }
        if (fireEvent != null) fireEvent.dontFire = true;
        CancelInvoke(MainGunFire);
        CancelInvoke(MainGunInverse);
        alwaysVisible = true;
        if (Level == 1)
        {
            InvokeRepeating(FireUniqueWeapon, UniqueFirst, UniqueEvery);
            return;
        }
        if (fireEvent != null) fireEvent.numberOfAttacks = 1;
        InvokeRepeating(FireUniqueWeapon, UniqueFirst, UniqueEveryStronger);
    }
}
