/*
 * Builds small holder-and-enemy scenes and steps an EnemyFixture through them, to pin how a holder
 * switches its enemy's animation on and off with the view and how enemies, obstacles and shots
 * leave the scene. The first two tests share the Holder helper, move the holder by hand and then
 * step, since the reaction is read only after a step. The obstacle test relies on overlapping
 * colliders meeting during a step, and the death test on an animation event that fires some time
 * after the kill.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Enemies;

public class EnemyHolderTests
{
    /// <summary>
    /// Automatic play is off, so a playing clip shows that something started it. The renderer on
    /// the holder gives it a 4 by 4 extent.
    /// </summary>
    static (SceneObject holder, SceneObject flyer, Animation flight) Holder(float y)
    {
        var holder = new SceneObject("EnemyHolder").At(0, y);
        holder.AddComponent<SpriteRenderer>().Size = new Vector2(4, 4);
        holder.AddComponent<EnemyInstance>();
        var flyer = new SceneObject("AnimationHolder", holder);
        var flight = flyer.AddComponent<Animation>();
        flight.PlayAutomatically = false;
        flight.Clip = new AnimationClip("Fly") { Length = 2, WrapMode = WrapMode.Loop };
        return (holder, flyer, flight);
    }

    [Fact]
    public void A_holder_flies_its_enemy_only_once_it_comes_into_view()
    {
        // At y 40 the holder is out of view and three steps start nothing; moved to y 10, one step
        // is enough.
        using var f = new EnemyFixture();
        var (holder, _, flight) = Holder(40);
        f.Step(3);
        Assert.False(flight.IsPlaying());
        holder.Transform.Position = new Vector3(0, 10, 0);
        f.Step();
        Assert.True(flight.IsPlaying("Fly"));
    }

    [Fact]
    public void A_holder_that_scrolls_away_stops_and_rearms_its_enemy()
    {
        using var f = new EnemyFixture();
        var (holder, flyer, flight) = Holder(10);
        f.Step();
        Assert.True(flight.IsPlaying());
        // Both things are reset by leaving the view: the flyer becomes active again although it
        // was switched off, and its clip stops.
        flyer.SetActive(false); // as a death clip may leave it
        holder.Transform.Position = new Vector3(0, -40, 0);
        f.Step();
        Assert.True(flyer.ActiveSelf);
        Assert.False(flight.IsPlaying());
    }

    [Theory]
    [InlineData("PlayerBullet", true)]
    [InlineData("WingBullet", false)]
    [InlineData("Laser", false)]
    public void A_main_gun_shot_clears_an_obstacle_and_itself(string tag, bool cleared)
    {
        using var f = new EnemyFixture();
        // Rock and shot lie at the same point, so a single step brings the contact. Both vanish
        // for the main gun's tag; for the other two tags both must stay active.
        var obstacle = new SceneObject("Rock").At(0, 5);
        obstacle.AddComponent<BoxCollider>();
        obstacle.AddComponent<EnemyTriggerEvent>();
        var shot = new SceneObject("Shot").WithTag(tag).At(0, 5);
        shot.AddComponent<CircleCollider>();
        f.Step();
        Assert.Equal(cleared, !obstacle.ActiveSelf);
        Assert.Equal(cleared, !shot.ActiveSelf);
    }

    [Fact]
    public void A_death_clip_event_deletes_the_object()
    {
        using var f = new EnemyFixture();
        var e = f.LiveEnemy();
        var animationHolder = e.GameObject.Parent!;
        var holder = animationHolder.Parent!;
        animationHolder.AddComponent<EnemyDeleteEvent>();
        var death = animationHolder.GetComponent<Animation>()!;
        // The fixture's clips give way to one whose event comes at 0.5 s. That moment lies after
        // step 25 and no later than step 35, so the two checks bracket it.
        death.Clips.Clear();
        death.Clips.Add(new AnimationClip("Death").Event(0.5f, "DeleteThisObject"));
        EnemyFixture.Kill(e);
        f.Step(25);
        Assert.False(animationHolder.IsDestroyed);
        f.Step(10);
        Assert.True(animationHolder.IsDestroyed);
        Assert.True(e.IsDestroyed);
        // Deletion takes the animation holder and the enemy beneath it, while the outer holder
        // survives without children.
        Assert.Equal(0, holder.ChildCount);
        Assert.False(holder.IsDestroyed);
    }
}
