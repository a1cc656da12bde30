using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class Enemy
{
    const float ContinuousDamageInterval = 0.1f;

    /// <summary>What touched the enemy decides the hit; nothing counts while it is still far above the view.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (IsFarAboveCamera()) return;
        var o = other.GameObject;
        if (o.Tag == Tags.Shield)
        {
            o.GetComponent<Bomb>()?.ShieldHit();
            TakeDamage(5000);
            return;
        }
        switch (PlayerHits.Classify(o.Tag, out int amount))
        {
            case PlayerHitKind.Shot:
                o.SetActive(false);
                TakeDamage(amount);
                break;
            case PlayerHitKind.Beam:
                StartContinuousDamage(amount);
                break;
            case PlayerHitKind.Strike:
                TakeDamage(amount);
                break;
        }
    }

    // Any contact ending stops every beam loop at once.
    public override void OnTriggerExit(Collider other) => continuousDamage = false;

    void StartContinuousDamage(int amount)
    {
        continuousDamage = true;
        StartSequence(DoContinuousDamage(amount));
    }

    /// <summary>A beam's hit at once, then one every 0.1 s of scaled time while it touches.</summary>
    IEnumerator<Wait> DoContinuousDamage(int amount)
    {
        var tick = Wait.Seconds(ContinuousDamageInterval);
        while (continuousDamage)
        {
            TakeDamage(amount);
            yield return tick;
        }
    }
}
