namespace Dirad.Game;

/// <summary>What one hit does to armour and health.</summary>
public enum HitOutcome { ArmorOnly, ArmorAndHealth, HealthOnly, Destroyed }

/// <summary>The plane's damage rules: armour takes hits first, health below 1 (or 0 through armour) destroys it.</summary>
public static class DamageRules
{
    public static HitOutcome Apply(ref int armor, ref int health, int damage)
    {
        if (armor > 0)
        {
            if (armor >= damage)
            {
                armor -= damage;
                return HitOutcome.ArmorOnly;
            }
            int rest = damage - armor;
            armor = 0;
            if (health - rest > 0)
            {
                health -= rest;
                return HitOutcome.ArmorAndHealth;
            }
            health = 0;
            return HitOutcome.Destroyed;
        }
        if (health - damage < 1)
        {
            health = 0;
            return HitOutcome.Destroyed;
        }
        health -= damage;
        return HitOutcome.HealthOnly;
    }

    /// <summary>Ramming an enemy costs its health, at most 500.</summary>
    public static int RamCost(int enemyHealth) => Math.Min(enemyHealth, 500);

    /// <summary>The damage look 0 to 9 for a health fill rate; null where the look stays as it is (exactly 0.9).</summary>
    public static int? DamageState(float fill)
    {
        if (fill > 0.9f) return 0;
        if (fill >= 0.9f) return null;
        if (fill < 0.1f) return 9;
        return 9 - (int)MathF.Floor(fill * 10f + 1e-4f);
    }
}
