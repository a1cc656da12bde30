using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class Enemy
{
    const float ContinuousDamageInterval = 0.1f;

    [KeptOnReuse] readonly List<BeamLoop> beamLoops = [];

    // a copy made ahead has its first beam loop ready, so the first beam on it makes nothing
    protected override void MadeAhead() => beamLoops.Add(new BeamLoop().RunningIn<BeamLoop>(SequenceAhead()));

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
        DoContinuousDamage(amount).StartIn(this);
    }

    /// <summary>A beam's hit at once, then one every 0.1 s of scaled time while it touches (each beam its own, kept).</summary>
    KeptSteps DoContinuousDamage(int amount) => KeptSteps.Idle(beamLoops).Restart(this, amount);

    // one per beam touching at once, kept by the enemy and its reused copies
    sealed class BeamLoop : KeptSteps
    {
        Enemy? enemy;
        int amount;
        readonly Wait tick = Wait.Seconds(ContinuousDamageInterval);

        public BeamLoop Restart(Enemy target, int damage)
        {
            (enemy, amount) = (target, damage);
            Current = Wait.Seconds(ContinuousDamageInterval, tick);
            return this;
        }

        public override bool MoveNext()
        {
            if (enemy is not { continuousDamage: true }) return false;
            enemy.TakeDamage(amount);
            return true;
        }
    }
}
