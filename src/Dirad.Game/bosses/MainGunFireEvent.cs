using System.Collections.Generic;
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On a boss's main gun, beside its rising clip: fires the regular volley when the clip (or the
/// third wave's beat) asks, and the gun's unique weapon in the third wave. From stage 10 the
/// unique weapon is drawn from the seven; a weaker boss knows fewer of them.
/// </summary>
public sealed class MainGunFireEvent : Component
{
    /// <summary>The volley: each child's first child carries the shot's damage.</summary>
    public SceneObject? mainGunWeapon;
    public float speed = 1f;
    [RuntimeOnly] public bool dontFire;
    [RuntimeOnly] public SceneObject? gun, gunRegular;
    public int numberOfAttacks = 1, numberOfAttacksUnique = 1;
    public SceneObject? uniqueWeapon;
    [RuntimeOnly] public int bossLevel;
    /// <summary>0 no lasers, 1 lasers out, 2 switched off by the gun's fall.</summary>
    [RuntimeOnly] public int lasers;
    [RuntimeOnly] public int regularDamage, uniqueDamage;
    [RuntimeOnly] public bool stopRotate;
    public int laserRotationAngle = 45;
    [RuntimeOnly] public bool thirdWaveEnabled;

    const int DrawFromStage = 10;
    const float SetDamageAfter = 1f, VolleyGap = 0.5f, FanStep = 15f, ChildGap = 0.5f;
    const float LaserWarmUp = 1f, LaserSweep = 4.5f, LaserTurnBack = 2.5f, LaserGone = 0.5f;
    const float RocketDeathGap = 0.05f, RocketsGone = 0.5f, WeaponGone = 1f;

    /// <summary>What each boss level knows, tested in this order; the first match fires.</summary>
    static readonly string[][] AttacksByLevel =
    [
        ["Waves"],
        ["Rockets", "Waves", "Tesla", "Bombs", "Lasers"],
        ["LasersReversible", "Lasers", "Waves", "Tesla", "Bombs", "Rockets", "Blades"],
    ];

    protected override void Start()
    {
        if (LevelGenerator.currentStage >= DrawFromStage)
            uniqueWeapon = Resources.Load(ResourcePaths.UniqueWeapons[Rng.Range(0, ResourcePaths.UniqueWeapons.Length)]);
        Invoke(SetDamage, SetDamageAfter);
    }

    string UniqueName => uniqueWeapon?.Name ?? "";

    /// <summary>The attack this boss level makes with its unique weapon; empty when it knows none that matches.</summary>
    public string UniqueAttack()
    {
        if (bossLevel < 1 || bossLevel > AttacksByLevel.Length || uniqueWeapon == null) return "";
        foreach (var attack in AttacksByLevel[bossLevel - 1])
            if (UniqueName.Contains(attack)) return attack;
        return "";
    }

    /// <summary>One volley, unless this call is the skipped one (the gun on its way down, or its third-wave rise).</summary>
    public void Fire()
    {
        if (dontFire)
        {
            if (thirdWaveEnabled) dontFire = false;
            return;
        }
        // a single volley needs no sequence: nothing follows its gap
        if (numberOfAttacks == 1) Volley(Rng.Range(0, 20));
        else StartSequence(FireAll());
    }

    public IEnumerator<Wait> FireAll()
    {
        int angle = Rng.Range(0, 20);
        for (int i = 0; i < numberOfAttacks; i++)
        {
            if (!Volley(angle)) yield break;
            yield return Wait.Seconds(VolleyGap);
            angle += (int)FanStep;
        }
    }

    bool Volley(int angle)
    {
        if (mainGunWeapon == null) return false;
        var copy = Spawn(mainGunWeapon, new Vector3(0, 2, -2), null);
        copy.Transform.Rotation = Euler.ToQuaternion(0, 0, angle);
        gunRegular = copy;
        var flight = copy.GetComponent<Animation>();
        var state = flight?.GetState(ClipNames.MainGunBulletTrajectory);
        if (state != null) state.Speed = speed;
        flight?.Play();
        SoundManager.Instance?.Play_BossMainGunFire();
        return true;
    }

    public void UniqueFire()
    {
        // one wave needs no sequence either
        if (numberOfAttacksUnique == 1 && uniqueWeapon != null && UniqueAttack() == "Waves")
        {
            SoundManager.Instance?.Play_BossUniqueAttack();
            Wave(uniqueWeapon, 290);
        }
        else StartSequence(FireUnique());
    }

    public IEnumerator<Wait> FireUnique()
    {
        var weapon = uniqueWeapon;
        if (weapon == null) yield break;
        switch (UniqueAttack())
        {
            case "Waves":
                SoundManager.Instance?.Play_BossUniqueAttack();
                int angle = 290;
                for (int k = 0; k < numberOfAttacksUnique; k++)
                {
                    angle = Wave(weapon, angle);
                    yield return Wait.Seconds(ChildGap);
                }
                break;
            case "Tesla":
                gun = Spawn(weapon, new Vector3(0, 0, -1), GameObject);
                PlayAudio(gun);
                break;
            case "Bombs":
                gun = Spawn(weapon, new Vector3(0, 0, -1), GameObject.Parent?.Parent);
                break;
            case "Rockets":
                yield return Wait.Run(OneByOne(weapon, new Vector3(0, -2, -0.2f), tilt: false));
                break;
            case "Blades":
                yield return Wait.Run(OneByOne(weapon, new Vector3(0, -2, -2), tilt: true));
                break;
            case "Lasers":
                yield return Wait.Run(Lasers(weapon, reversible: false));
                break;
            case "LasersReversible":
                yield return Wait.Run(Lasers(weapon, reversible: true));
                break;
        }
    }

    int Wave(SceneObject weapon, int angle)
    {
        var copy = gun = Spawn(weapon, new Vector3(0, 2, -2), null);
        if (Rng.Range(0, 10) < 5) angle = Mirror(copy, angle);
        copy.GetComponent<Animation>()?.Play();
        return angle;
    }

    // The mirrored wave fans its children out from the given angle, 10 degrees apart; the last two go sideways.
    static int Mirror(SceneObject copy, int angle)
    {
        copy.Transform.LocalScale = new Vector3(-1, 1, 1);
        int n = copy.ChildCount;
        for (int j = 0; j <= n - 3; j++)
        {
            copy.GetChild(j).Transform.LocalRotation = Euler.ToQuaternion(0, 0, angle);
            angle -= 10;
        }
        if (n > 7)
        {
            copy.GetChild(6).Transform.LocalRotation = Euler.ToQuaternion(0, 0, 180);
            copy.GetChild(7).Transform.LocalRotation = Euler.ToQuaternion(0, 0, 0);
        }
        return angle;
    }

    // Rockets and blades: the copy's children come out one after another, each with its sound.
    IEnumerator<Wait> OneByOne(SceneObject weapon, Vector3 offset, bool tilt)
    {
        var copy = gun = Spawn(weapon, offset, null);
        var audio = copy.GetComponent<SoundSource>();
        for (int i = 0; i < copy.ChildCount; i++)
        {
            if (!copy.IsAlive()) yield break;
            PlayAudio(audio);
            var child = copy.GetChild(i);
            child.SetActive(true);
            if (tilt) child.Transform.LocalRotation = Euler.ToQuaternion(0, 0, Rng.Range(-45, 46));
            yield return Wait.Seconds(ChildGap);
        }
    }

    IEnumerator<Wait> Lasers(SceneObject weapon, bool reversible)
    {
        lasers = 1;
        gun = Spawn(weapon, new Vector3(0, 0, -2), GameObject);
        PlayAudio(gun);
        stopRotate = false;
        if (reversible) laserRotationAngle = Rng.Range(45, 70);
        yield return Wait.Seconds(LaserWarmUp);
        StartSequence(RotateLaser());
        if (reversible)
        {
            yield return Wait.Seconds(LaserTurnBack);
            laserRotationAngle = -Rng.Range(45, 70);
            yield return Wait.Seconds(LaserTurnBack);
        }
        else yield return Wait.Seconds(LaserSweep);
        stopRotate = true;
        if (gun.IsAlive() && lasers != 2) Retract(gun!);
        yield return Wait.Seconds(LaserGone);
        lasers = 0;
    }

    public IEnumerator<Wait> RotateLaser()
    {
        while (!stopRotate)
        {
            if (gun.IsAlive()) gun!.Transform.Rotate(new Vector3(0, 0, Time.DeltaTime * laserRotationAngle));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The main gun fell: lasers that are out go back at once, and their own pull-back will not run again.</summary>
    public void TurnOffLasers()
    {
        if (!gun.IsAlive() || lasers != 1) return;
        lasers = 2;
        Retract(gun!);
    }

    static void Retract(SceneObject lasersCopy)
    {
        for (int i = 0; i < lasersCopy.ChildCount; i++)
        {
            var c = lasersCopy.GetChild(i);
            if (c.ChildCount == 0 || c.GetChild(0).ChildCount == 0) continue;
            var launch = c.GetChild(0).GetChild(0).GetComponent<Animation>();
            var state = launch?.GetState(ClipNames.LaserLaunch);
            if (state == null) continue;
            state.NormalizedTime = 1;
            state.Speed = -1;
            launch!.Play(ClipNames.LaserLaunch);
        }
    }

    public void DisableUniqueWeapon() => StartSequence(DisableUnique());

    /// <summary>The gun's fall takes its latest unique weapon with it: rockets blow up one by one first.</summary>
    public IEnumerator<Wait> DisableUnique()
    {
        if (UniqueName.Contains("Rockets") && gun.IsAlive())
        {
            var rockets = gun!;
            for (int i = 0; i < rockets.ChildCount; i++)
            {
                var c = rockets.GetChild(i);
                if (c.ChildCount > 0) c.GetChild(0).GetComponent<Animation>()?.Play(ClipNames.Death);
                yield return Wait.Seconds(RocketDeathGap);
            }
            yield return Wait.Seconds(RocketsGone);
        }
        else yield return Wait.Seconds(WeaponGone);
        if (gun.IsAlive()) gun!.SetActive(false);
    }

    /// <summary>Makes ahead as many copies of the volley and the unique weapon as their beats keep in play at once.</summary>
    public void PrepareCopies(float volleyEvery, float uniqueEvery)
    {
        Prepare(mainGunWeapon, volleyEvery, numberOfAttacks);
        Prepare(uniqueWeapon, uniqueEvery, UniqueAttack() == "Waves" ? numberOfAttacksUnique : 1);
    }

    static void Prepare(SceneObject? template, float every, int perFire)
    {
        if (template is not { Reusable: true } || every <= 0) return;
        float lasts = template.GetComponent<ReusableCopy>()?.time ?? template.GetComponent<DestroyObject>()?.time ?? 0;
        SceneObject.PrepareCopies(template, perFire * ((int)MathF.Ceiling(lasts / every) + 1));
    }

    /// <summary>Writes the volley's and the unique weapon's damage into their templates, so every later copy carries it.</summary>
    public void SetDamage()
    {
        if (mainGunWeapon != null)
            for (int i = 0; i < mainGunWeapon.ChildCount; i++) SetOn(FirstChild(mainGunWeapon.GetChild(i)), regularDamage);
        if (uniqueWeapon == null) return;
        int stage = LevelGenerator.currentStage;
        var (bonus, holder) = UniqueName switch
        {
            var n when n.Contains("Waves") => (110, (Func<SceneObject, SceneObject?>)FirstChild),
            var n when n.Contains("Rockets") => (60, c => c.Find(ObjectNames.Parts.UniqueRocket)),
            var n when n.Contains("Lasers") => (10, c => c.Find(ObjectNames.Parts.UniqueLaser)),
            var n when n.Contains("Tesla") => (35, c => c),
            var n when n.Contains("Blades") => (90, c => c.Find(ObjectNames.Parts.UniqueBlades)),
            _ => (0, null),
        };
        // the bombs keep the damage their template carries
        if (holder == null) return;
        uniqueDamage = stage * 10 + bonus;
        for (int i = 0; i < uniqueWeapon.ChildCount; i++) SetOn(holder(uniqueWeapon.GetChild(i)), uniqueDamage);
    }

    static SceneObject? FirstChild(SceneObject c) => c.ChildCount > 0 ? c.GetChild(0) : null;

    static void SetOn(SceneObject? o, int damage)
    {
        var hurt = o?.GetComponent<EnemyDamage>();
        if (hurt != null) hurt.damage = damage;
    }

    SceneObject Spawn(SceneObject template, Vector3 offset, SceneObject? parent)
    {
        return SceneObject.Instantiate(template, Transform.Position + offset, Quaternion.Identity, parent);
    }

    static void PlayAudio(SceneObject? copy) => PlayAudio(copy?.GetComponent<SoundSource>());

    // a copy's own sound plays only if it has one and sound is on
    static void PlayAudio(SoundSource? audio)
    {
        if (audio?.Clip != null && SoundManager.soundOn == 1) audio.Play();
    }
}
