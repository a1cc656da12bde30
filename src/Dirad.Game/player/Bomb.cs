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
        StartSequence(ShieldHitOff());
    }

    /// <summary>Starting the frame after the hit, waits 0.1 s of scaled time and hides the flash.</summary>
    public IEnumerator<Wait> ShieldHitOff()
    {
        yield return Wait.NextFrame;
        yield return Wait.Seconds(FlashTime);
        SetHitFlash(false);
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
