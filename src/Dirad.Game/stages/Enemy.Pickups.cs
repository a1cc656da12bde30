using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class Enemy
{
    const float PickupDepth = -46f;

    /// <summary>The resource path of a pickup code (1-9 of the player's pickup list), or null for a code the game does not have.</summary>
    public static string? PickupPath(int code) => code > 0 && code <= ResourcePaths.Collectables.Length ? ResourcePaths.Collectables[code - 1] : null;

    // Every so many kills a pickup drops; how many is drawn anew after each drop.
    void CountTowardsPickup()
    {
        DiradPlane.enemiesKilledFromLastCollectable++;
        if (DiradPlane.enemiesKilledFromLastCollectable < DiradPlane.collectableNumber) return;
        DiradPlane.enemiesKilledFromLastCollectable = 0;
        DiradPlane.collectableNumber = Store.HasKey(ProgressRecords.StageKey) ? Rng.Range(15, 26) : Rng.Range(8, 16);
        CollectableOnDeath();
    }

    /// <summary>
    /// Draws a pickup other than the last one and drops it where the enemy died. During a boss
    /// fight the draw still happens, but nothing drops.
    /// </summary>
    void CollectableOnDeath()
    {
        var list = DiradPlane.collectables;
        if (list.Count == 0) return;
        int drawn = Rng.Range(0, list.Count);
        // a list of one has nothing else to offer
        while (list.Count > 1 && drawn == DiradPlane.lastGeneratedCollectable) drawn = Rng.Range(0, list.Count);
        DiradPlane.generatedCollectable = drawn;
        DiradPlane.lastGeneratedCollectable = drawn;
        if (GameManager.Instance is { bossTime: true }) return;

        var path = PickupPath(list[drawn]);
        var template = path == null ? null : Resources.Load(path);
        if (template == null) return;
        var at = Transform.Position;
        var pickup = SceneObject.Instantiate(template, new Vector3(at.X, at.Y, PickupDepth), Quaternion.Identity);
        if (pickup.ChildCount == 0) return;
        var look = pickup.GetChild(0).GetComponent<Animation>();
        if (look == null) return;
        look.Play();
        look.PlayQueued(ClipNames.PowerUpIdle);
    }
}
