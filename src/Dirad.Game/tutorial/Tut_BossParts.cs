namespace Dirad.Game;

// The tutorial boss's turrets and laser guns: the bomber's own, except that their bullets hurt
// the same on every stage, a beam's damage runs until its contact ends, and a fallen laser
// gun's beam is only pulled back, not switched off after.

/// <summary>The tutorial bomber's small turrets under the wing roots.</summary>
public sealed class Tut_SmallWingTurret : SmallWingTurret
{
    protected override int BulletDamage => 20;
    protected override bool ChecksBeam => false;
}

/// <summary>The tutorial bomber's wing turrets.</summary>
public sealed class Tut_WingTurret : WingTurret
{
    protected override int BulletDamage => 30;
    protected override bool ChecksBeam => false;
}

/// <summary>The tutorial bomber's tail laser.</summary>
public sealed class Tut_TailGun : TailGun
{
    protected override bool ChecksBeam => false;
    protected override bool SwitchesBeamOff => false;
}

/// <summary>The tutorial bomber's engine lasers.</summary>
public sealed class Tut_WingLaserGun : WingLaserGun
{
    protected override bool ChecksBeam => false;
    protected override bool SwitchesBeamOff => false;
}
