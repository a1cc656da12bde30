/*
 * Pins the arithmetic of DamageRules with tables of inputs and results, calling its methods
 * directly without a scene.
 */
using Dirad.Game;

namespace Dirad.Game.Tests.Player;

public class DamageRulesTests
{
    [Theory]
    // armour, health, damage → armour, health, outcome
    [InlineData(300, 1000, 300, 0, 1000, HitOutcome.ArmorOnly)]      // equal to the armour
    [InlineData(300, 1000, 100, 200, 1000, HitOutcome.ArmorOnly)]
    [InlineData(300, 1000, 500, 0, 800, HitOutcome.ArmorAndHealth)]
    [InlineData(300, 200, 500, 0, 0, HitOutcome.Destroyed)]         // through the armour to exactly 0
    [InlineData(0, 100, 100, 0, 0, HitOutcome.Destroyed)]           // no armour, exactly 0
    [InlineData(0, 101, 100, 0, 1, HitOutcome.HealthOnly)]          // health left at 1
    [InlineData(0, 100, 250, 0, 0, HitOutcome.Destroyed)]
    public void Hits_take_armour_first_then_health(int armor, int health, int damage, int armorAfter, int healthAfter, HitOutcome outcome)
    {
        // Armour and health are passed by ref and changed in place: 300 armour against 500 damage
        // lets 200 through, so 1000 health becomes 800.
        Assert.Equal(outcome, DamageRules.Apply(ref armor, ref health, damage));
        Assert.Equal(armorAfter, armor);
        Assert.Equal(healthAfter, health);
    }

    [Theory]
    [InlineData(120, 120)]
    [InlineData(500, 500)]
    [InlineData(5000, 500)]
    public void Ramming_costs_the_enemy_health_capped_at_500(int enemyHealth, int cost) =>
        Assert.Equal(cost, DamageRules.RamCost(enemyHealth));

    /// <summary>
    /// In these rows a state includes its lower edge: 0.85 and 0.8 both give 1, while 0.7 already
    /// gives 2. A fill of exactly 0.9 gives null, neither state 0 nor 1, and an empty bar shares
    /// state 9 with 0.05.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.95f, 0)]
    [InlineData(0.9f, null)]
    [InlineData(0.85f, 1)]
    [InlineData(0.8f, 1)]
    [InlineData(0.7f, 2)]
    [InlineData(0.3f, 6)]
    [InlineData(0.1f, 8)]
    [InlineData(0.05f, 9)]
    [InlineData(0f, 9)]
    public void The_damage_look_follows_the_health_fill(float fill, int? state) =>
        Assert.Equal(state, DamageRules.DamageState(fill));
}
