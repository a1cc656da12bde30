using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The bullet absorber on the bomb weapon and on the plane's shield: enemy shots that touch it
/// go back to their pools, mine blasts and maces are switched off, and the shield flashes
/// (its child "ShieldHIT").
/// </summary>
public sealed class Bomb : Component
{
    const float MaceRestTime = 1f;
    const float FlashTime = 0.1f;

    // each hit's flash-off runs on its own steps; those of ended flashes are taken again
    readonly List<FlashOff> flashes = [];

    public override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.Layer != "EnemyBullet") return;
        switch (o.Tag)
        {
            case Tags.MineExplosion:
                other.Enabled = false;
                break;
            case Tags.Mace:
                other.Enabled = false;
                // a delayed call, not a sequence: the mace must come back even if the bomb switches off first
                Invoke(() => ActivatecCol(other), MaceRestTime);
                break;
            default:
                o.SendMessage("ResetBullet");
                break;
        }
        if (Tag == Tags.Shield) ShieldHit();
    }

    /// <summary>Shows the shield's hit flash; <see cref="ShieldHitOff"/> takes it away from the next frame on.</summary>
    public void ShieldHit()
    {
        SetHitFlash(true);
        ShieldHitOff().StartIn(this);
    }

    /// <summary>Starting the frame after the hit, waits 0.1 s of scaled time and hides the flash (each hit its own, kept).</summary>
    public KeptSteps ShieldHitOff() => KeptSteps.Idle(flashes).Restart(this);

    sealed class FlashOff : KeptSteps
    {
        Bomb? shield;
        int step;
        readonly Wait flashTime = Wait.Seconds(FlashTime);

        public FlashOff Restart(Bomb bomb)
        {
            (shield, step, Current) = (bomb, 0, Wait.NextFrame);
            return this;
        }

        public override bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    Current = Wait.NextFrame;
                    return true;
                case 1:
                    Current = Wait.Seconds(FlashTime, flashTime);
                    return true;
                case 2:
                    shield?.SetHitFlash(false);
                    shield = null;
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>Lets a mace collide again.</summary>
    public void ActivatecCol(Collider col)
    {
        if (col.IsAlive()) col.Enabled = true;
    }

    // a flash cut short by the shield going away must not greet its next showing (the bomb has none)
    protected override void OnDisable()
    {
        if (Tag == Tags.Shield) SetHitFlash(false);
    }

    void SetHitFlash(bool on)
    {
        var flash = GameObject.Find(ObjectNames.PlaneBody.ShieldHit)?.GetComponent<SpriteRenderer>();
        if (flash != null) flash.Enabled = on;
    }
}
