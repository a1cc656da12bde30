using System.Collections.Generic;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A weapon part of a boss, on a child of the boss with its own collider: it takes its health
/// from the boss when it first runs, opens fire when its wave is switched on, takes the player's
/// shots and super weapons, flashes when hit and, when destroyed, explodes, leaves stars, shows
/// its broken look and counts down its wave. Every point it loses comes off the boss as well.
/// </summary>
public abstract class BossPart : Component
{
    public BossEncounter? boss;
    /// <summary>The part's whole look, hidden and shown by the boss's clips.</summary>
    public SceneObject? wholeParent;
    public SceneObject? explosion;
    [RuntimeOnly] public int health = 10;
    [RuntimeOnly] public bool continuousDamage;
    [RuntimeOnly] public int damage;
    /// <summary>The white flashes shown for a moment on each hit.</summary>
    public List<SpriteRenderer> hitSprites = [];
    /// <summary>Looks hidden and shown when the part is destroyed.</summary>
    public List<SceneObject> normalLook = [], damagedLook = [];
    /// <summary>For parts counted on a wing: which side, and the wing's looks swapped when its last part falls.</summary>
    public bool leftWing;
    public List<SceneObject> wingNormal = [], wingDamaged = [];
    [RuntimeOnly] bool fallen, flashing;
    [RuntimeOnly] double flashEnds;

    const float HitFlash = 0.1f, ContinuousDamageInterval = 0.1f;

    /// <summary>This part's health field on its boss.</summary>
    protected abstract int HealthFromBoss(BossEncounter boss);

    /// <summary>1 for a first-wave part (its fall opens the second wave), 2 for the second wave.</summary>
    protected abstract int Wave { get; }

    public virtual bool HasWingCounter => false;

    /// <summary>Whether a beam's damage also stops when the beam is gone, not only when its contact ends.</summary>
    protected virtual bool ChecksBeam => true;

    protected virtual (int Min, int Max) StarRange => (10, 21);

    /// <summary>The boss switched this part's wave on.</summary>
    public abstract void FireAway();

    /// <summary>The part has fallen: its fire stops.</summary>
    protected abstract void StopFiring();

    protected override void Start()
    {
        boss ??= GetComponentInParent<BossEncounter>();
        if (boss != null) health = HealthFromBoss(boss);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        switch (PlayerHits.Classify(o.Tag, out int amount))
        {
            case PlayerHitKind.Shot:
                o.SetActive(false);
                TakeDamage(amount);
                break;
            case PlayerHitKind.Beam:
                continuousDamage = true;
                StartSequence(DoContinuousDamage(amount, o));
                break;
            case PlayerHitKind.Strike:
                TakeDamage(amount);
                break;
        }
    }

    public override void OnTriggerExit(Collider other) => continuousDamage = false;

    /// <summary>A beam's damage at once and every 0.1 s while it touches and is there.</summary>
    public IEnumerator<Wait> DoContinuousDamage(int amount, SceneObject other)
    {
        while (continuousDamage && (!ChecksBeam || other.IsAlive() && other.ActiveInHierarchy))
        {
            TakeDamage(amount);
            yield return Wait.Seconds(ContinuousDamageInterval);
        }
        continuousDamage = false;
    }

    public void TakeDamage(int amount)
    {
        if (fallen) return;
        LoseHealth(amount);
        boss?.SetHealthBar();
        if (health < 1 && MayFall)
        {
            fallen = true;
            Fall();
        }
        else
        {
            SoundManager.Instance?.Play_BossTurretHit();
            // a flash already showing covers this hit too: under a stream of shots it flickers, one flash a tenth
            if (!flashing) Flash();
        }
    }

    /// <summary>The part loses the damage; the boss loses only what the part still had.</summary>
    protected virtual void LoseHealth(int amount)
    {
        if (boss != null) boss.health -= Math.Clamp(health, 0, amount);
        health -= amount;
    }

    protected virtual bool MayFall => true;

    // a timer, not a sequence: under fire a part flashes ten times a second
    void Flash()
    {
        flashing = true;
        ShowHits(true);
        flashEnds = Time.Elapsed + HitFlash;
    }

    protected override void Update()
    {
        if (!flashing || Time.Elapsed < flashEnds - 1e-6) return;
        ShowHits(false);
        flashing = false;
    }

    // a switched-off part's flash ends with it
    protected override void OnDisable()
    {
        flashing = false;
        ShowHits(false);
    }

    protected void ShowHits(bool on)
    {
        foreach (var s in hitSprites) s.Enabled = on;
    }

    /// <summary>A turret or laser gun is destroyed: stars, its broken look, and the wave counts down.</summary>
    protected virtual void Fall()
    {
        SoundManager.Instance?.Play_BossTurretExplosion();
        ReleaseStars();
        health = 0;
        GoQuiet();
        foreach (var o in normalLook) o.SetActive(false);
        foreach (var o in damagedLook) o.SetActive(true);
        explosion?.SetActive(true);
        if (HasWingCounter) CountDownWing();
        CountDownWave();
        GameObject.Parent?.SetActive(false);
    }

    /// <summary>A broken part stops hurting and showing hits, its guns go silent and shots pass it by.</summary>
    protected void GoQuiet()
    {
        continuousDamage = false;
        ShowHits(false);
        StopFiring();
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
    }

    protected void ReleaseStars()
    {
        var stars = BossStars.Instance;
        if (stars == null) return;
        stars.spawnPosition = Transform.Position;
        var (min, max) = StarRange;
        stars.GenerateCoins(min, max);
    }

    void CountDownWing()
    {
        if (boss == null) return;
        int left = leftWing ? --boss.leftWingCount : --boss.rightWingCount;
        if (left != 0 || wingNormal.Count == 0 || !wingNormal[0].ActiveSelf) return;
        for (int i = 0; i < wingNormal.Count; i++)
        {
            if (!wingNormal[i].ActiveSelf) continue;
            wingNormal[i].SetActive(false);
            if (i < wingDamaged.Count) wingDamaged[i].SetActive(true);
        }
    }

    void CountDownWave()
    {
        if (boss == null || --boss.currentWave != 0) return;
        if (Wave == 1) boss.EnableSecondWave();
        else boss.EnableThirdWave();
    }

    public virtual void HideTurret() => wholeParent?.SetActive(false);

    public virtual void ShowTurret() => wholeParent?.SetActive(true);
}
