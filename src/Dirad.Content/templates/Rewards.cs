using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// What enemies leave behind: "StarHolder" (a star that spins until collected or pulled by the
/// magnet) and the nine "Collectables/PowerUp_…" pickups, each with "PowerUpCollect" and
/// "PowerUpIdle".
/// </summary>
public static class Rewards
{
    // the look of each pickup, in the order of the game's pickup paths
    static readonly string[] pickupSprites =
    [
        "Pickup/Health", "Pickup/DoubleStars", "Pickup/Magnet", "Pickup/Shield", "Pickup/Armor",
        "Pickup/Laser", "Pickup/Bomb", "Pickup/Tesla", "Pickup/Blades",
    ];

    public static void Register(World world)
    {
        world.Resources.Register(ResourcePaths.StarHolder, Star);
        foreach (var (path, sprite) in ResourcePaths.Collectables.Zip(pickupSprites))
            world.Resources.Register(path, () => Pickup(path[(path.LastIndexOf('/') + 1)..], sprite));
    }

    // StarHolder → animation → the star itself (collider, magnet pull); collecting plays "StarColect" and removes the holder.
    static SceneObject Star()
    {
        // kills drop stars all through a stage: collected or passed ones are sent again
        var holder = new SceneObject("StarHolder") { Reusable = true };
        var anim = new SceneObject("StarAnimation", holder);
        var star = new SceneObject("Star", anim).WithTag(Tags.Star).WithLayer(Layers.Collectable);
        var sr = star.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get("Pickup/Star");
        sr.SortingOrder = 25;
        star.AddComponent<CircleCollider>().Radius = 0.6f;
        star.AddComponent<StarDestroyer>();
        var glintObject = new SceneObject("Glint", star).At(0.22f, 0.22f, -0.1f);
        var g = glintObject.AddComponent<SpriteRenderer>();
        g.Sprite = Sprites.Get("Fx/Spark");
        g.Additive = true;
        g.SortingOrder = 26;
        g.Color = Color.White.WithAlpha(0);
        // one turn as it lands, then the idle: a slow bob and a glint now and then
        var a = anim.AddComponent<Animation>();
        a.Clip = new AnimationClip("StarSpin")
            .Scale("Star", (0f, 1f), (0.45f, 1.12f), (0.9f, 1f))
            .Bank("Star", (0f, 0f), (0.45f, 60f), (0.9f, 0f))
            .Event(0.9f, nameof(StarIdle.PlayIdle));
        a.Clips.Add(a.Clip);
        a.Clips.Add(new AnimationClip(ClipNames.StarIdle) { WrapMode = WrapMode.Loop }
            .Scale("Star", (0f, 1f), (0.7f, 1.08f), (1.4f, 1f))
            .Bank("Star", (0f, 0f), (0.7f, 25f), (1.4f, 0f))
            .Fade("Star/Glint", (0f, 0f), (0.9f, 0f), (1.0f, 1f), (1.2f, 0f))
            .Scale("Star/Glint", (0f, 0.4f), (0.9f, 0.4f), (1.0f, 1.3f), (1.2f, 0.4f))
            .Rotate("Star/Glint", (0f, 0f), (0.9f, 0f), (1.2f, 90f)));
        anim.AddComponent<StarIdle>();
        a.Clips.Add(new AnimationClip(ClipNames.StarCollect)
            .Scale("Star", (0f, 1f), (0.15f, 1.6f), (0.5f, 0.2f))
            .Fade("Star", (0f, 1f), (0.5f, 0f)));
        return holder;
    }

    // The pickup's root collides; its first child carries the look and its clips.
    static SceneObject Pickup(string name, string sprite)
    {
        var root = new SceneObject(name) { Reusable = true }.WithLayer(Layers.Collectable);
        root.AddComponent<CircleCollider>().Radius = 0.9f;
        var look = new SceneObject("Look", root);
        var badge = new SceneObject("Badge", look).AddComponent<SpriteRenderer>();
        badge.Sprite = Sprites.Get(sprite);
        badge.SortingOrder = 26;
        var glow = new SceneObject("Glow", look).AddComponent<SpriteRenderer>();
        glow.Sprite = Sprites.Get("Fx/SoftDot");
        glow.Size = new System.Numerics.Vector2(2.6f, 2.6f);
        glow.Additive = true;
        glow.Color = new Color(1f, 0.95f, 0.7f, 0.5f);
        glow.SortingOrder = 24;
        var a = look.AddComponent<Animation>();
        a.PlayAutomatically = false;
        a.Clip = new AnimationClip("PowerUpArrival").Scale("", (0f, 0.2f), (0.2f, 1.2f), (0.3f, 1f));
        a.Clips.Add(a.Clip);
        a.Clips.Add(new AnimationClip(ClipNames.PowerUpIdle) { WrapMode = WrapMode.Loop }
            .Move("Badge", (0f, 0f, 0f), (0.6f, 0f, 0.25f), (1.2f, 0f, 0f))
            .Fade("Glow", (0f, 0.35f), (0.6f, 0.7f), (1.2f, 0.35f)));
        a.Clips.Add(new AnimationClip(ClipNames.PowerUpCollect)
            .Scale("", (0f, 1f), (0.15f, 1.4f), (0.45f, 0.1f))
            .Fade("Badge", (0f, 1f), (0.45f, 0f))
            .Fade("Glow", (0f, 0.7f), (0.3f, 0f)));
        return root;
    }
}
