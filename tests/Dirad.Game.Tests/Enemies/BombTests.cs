/*
 * Lays enemy hazards on a bomb or shield and counts frames to check how Bomb deals with them:
 * shots return to their pool, mine blasts lose their collider for good, maces lose it for a
 * second, and a shield flashes. Absorber and Hazard place their objects at the same spot, so the
 * two overlap from the first step, and contacts take effect inside Step. The tests of overlapping
 * and interrupted flashes call ShieldHit directly, which frees them from collision timing.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Enemies;

public class BombTests
{
    /// <summary>
    /// The tag decides how the same Bomb component behaves. The flash starts disabled, so if it is
    /// seen enabled a hit has lit it.
    /// </summary>
    static (Bomb bomb, SpriteRenderer flash) Absorber(string tag)
    {
        var o = new SceneObject(tag == "Shield" ? "Shield" : "WeaponBomb").WithTag(tag).At(0, 5);
        var flash = new SceneObject("ShieldHIT", o).AddComponent<SpriteRenderer>();
        flash.Enabled = false;
        o.AddComponent<CircleCollider>().Radius = 4;
        return (o.AddComponent<Bomb>(), flash);
    }

    /// <summary>
    /// Returns the collider and not the object, because catching a blast or mace disables the
    /// collider and the tests watch that.
    /// </summary>
    static Collider Hazard(string tag, string layer = "EnemyBullet")
    {
        var o = new SceneObject("Hazard_" + tag).WithTag(tag).WithLayer(layer).At(0, 5);
        return o.AddComponent<CircleCollider>();
    }

    [Fact]
    public void An_enemy_shot_that_touches_the_bomb_goes_back_to_its_pool()
    {
        using var f = new EnemyFixture();
        var b = f.Bullet(0);
        b.enemyPosition = new Vector3(0, 5, 0);
        b.initialized = true;
        f.Step();
        // Shows the shot is in flight before the bomb exists; otherwise its being available
        // afterwards would prove nothing.
        Assert.False(b.available);
        Absorber("Bomb");
        f.Step();
        Assert.True(b.available);
        Assert.Equal(EnemyFixture.PoolPosition, b.Transform.Position);
    }

    [Fact]
    public void A_mine_blast_is_switched_off_for_good()
    {
        using var f = new EnemyFixture();
        Absorber("Bomb");
        var blast = Hazard("MineExplosion");
        f.Step();
        Assert.False(blast.Enabled);
        // Three seconds, well past the one second after which a mace gets its collider back.
        f.Step(180);
        Assert.False(blast.Enabled);
    }

    [Theory]
    [InlineData("Bomb", false)]
    [InlineData("Bomb", true)]
    [InlineData("Shield", false)]
    [InlineData("Shield", true)]
    public void A_mace_is_harmless_for_a_second_then_collides_again(string absorber, bool bombSwitchesOff)
    {
        using var f = new EnemyFixture();
        var (bomb, _) = Absorber(absorber);
        var mace = Hazard("Mace");
        f.Step();
        Assert.False(mace.Enabled);
        // Switching the bomb off must not strand the mace: its collider has to come back on time
        // even when the object that disabled it is inactive.
        if (bombSwitchesOff) bomb.GameObject.SetActive(false);
        int frames = 0;
        // The cap of 200 frames turns a collider that never returns into a failed range check, not
        // an endless loop.
        while (!mace.Enabled && frames < 200) { f.Step(); frames++; }
        Assert.InRange(frames, 59, 61);
        if (bombSwitchesOff) return;
        f.Step();
        Assert.False(mace.Enabled); // still on the bomb: it is caught again
    }

    [Fact]
    public void Shots_of_other_layers_are_left_alone()
    {
        using var f = new EnemyFixture();
        var (_, flash) = Absorber("Shield");
        // The tag is one the shield reacts to, so only the layer can explain why this shot is
        // spared.
        var shot = Hazard("MineExplosion", layer: "PlayerBullet");
        f.Step();
        Assert.True(shot.Enabled);
        Assert.False(flash.Enabled);
    }

    [Theory]
    [InlineData("Shield", "EnemyBullet", true)]
    [InlineData("Shield", "Mace", true)]
    [InlineData("Shield", "MineExplosion", true)]
    [InlineData("Bomb", "EnemyBullet", false)]
    public void The_shield_flashes_for_a_tenth_of_a_second_from_the_frame_after_a_hit(string absorber, string hazard, bool flashes)
    {
        using var f = new EnemyFixture();
        var (_, flash) = Absorber(absorber);
        Hazard(hazard);
        f.Step();
        Assert.Equal(flashes, flash.Enabled);
        if (!flashes) return;
        // Six frames are the tenth of a second, and the flash still shows at their end; the
        // seventh hides it.
        f.Step(6);
        Assert.True(flash.Enabled);
        f.Step();
        Assert.False(flash.Enabled);
    }

    [Fact]
    public void Each_hit_takes_the_flash_away_on_its_own_time_and_a_later_hit_flashes_as_long_as_the_first()
    {
        using var f = new EnemyFixture();
        var (bomb, flash) = Absorber("Shield");
        // Counts the frames until the flash goes out, starting from a hit that has just lit it.
        int Shown()
        {
            int frames = 0;
            while (flash.Enabled && frames < 100) { f.Step(); frames++; }
            return frames;
        }
        bomb.ShieldHit();
        int alone = Shown();
        Assert.InRange(alone, 6, 8);

        // a second hit while the first shows: the first hit's flash-off still hides it on time
        bomb.ShieldHit();
        f.Step(2);
        bomb.ShieldHit();
        // The second hit does not extend the flash: the first hit's timer began two frames earlier
        // and still ends it, so a flash of 7 frames alone leaves 5 here.
        Assert.Equal(alone - 2, Shown());
        // The second hit's own timer is still running at this point and would cut the next flash
        // short, so it is left to finish.
        f.Step(20);
        // every flash-off has ended: one taken again lasts as a new one
        bomb.ShieldHit();
        Assert.Equal(alone, Shown());
    }

    [Fact]
    public void A_flash_cut_short_by_the_shield_going_away_is_not_shown_again()
    {
        using var f = new EnemyFixture();
        var (bomb, flash) = Absorber("Shield");
        bomb.ShieldHit();
        Assert.True(flash.Enabled);
        bomb.GameObject.SetActive(false);
        // No step in between: the flash is hidden by the deactivation itself.
        Assert.False(flash.Enabled);
    }

    [Fact]
    public void The_bomb_weapon_which_has_no_flash_switches_off_without_looking_for_one()
    {
        using var f = new EnemyFixture();
        // Built without Absorber, since that adds a ShieldHIT child; a search for one here would
        // be recorded as a miss.
        var bomb = new SceneObject("BombWeapon").WithTag("Bomb").At(0, 5);
        bomb.AddComponent<CircleCollider>().Radius = 4;
        bomb.AddComponent<Bomb>();
        f.Step();
        bomb.SetActive(false);
        Assert.Empty(f.World.Misses.MissedObjects);
    }
}
