/*
 * Registers a builder that hangs three nested, additive rings under one root. A single looping
 * clip on that root turns the rings and pulses the swirl.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>"WarpZone": the swirl a destroyed boss opens under the camera, carrying the plane on to the next stage.</summary>
public static class WarpZone
{
    public const string Path = "Fx/WarpZone";

    public static void Register(World world) => world.Resources.Register(Path, Build);

    static SceneObject Build()
    {
        var root = new SceneObject(ObjectNames.Stage.WarpZone);
        for (int i = 0; i < 3; i++)
        {
            var ring = new SceneObject("Ring" + i, root).AddComponent<SpriteRenderer>();
            ring.Sprite = Sprites.Get("Plane/Magnet");
            // Sizes run 10, 16, 22 while alpha falls 0.7, 0.55, 0.4, so the outer rings are
            // fainter.
            ring.Size = new Vector2(10 + 6 * i, 10 + 6 * i);
            ring.Color = new Color(0.6f, 0.8f, 1f, 0.7f - 0.15f * i);
            ring.Additive = true;
            ring.SortingOrder = 44;
        }
        var anim = root.AddComponent<Animation>();
        // The tracks name the rings built above, so the names must match. The pulse starts and
        // ends at 0.9, which joins up when the clip loops.
        anim.Clip = new AnimationClip("WarpSpin") { WrapMode = WrapMode.Loop }
            .Rotate("Ring0", (0f, 0f), (1f, 360f))
            .Rotate("Ring1", (0f, 0f), (1f, -240f))
            .Rotate("Ring2", (0f, 0f), (1f, 120f))
            .Scale("", (0f, 0.9f), (0.5f, 1.05f), (1f, 0.9f));
        anim.Clips.Add(anim.Clip);
        return root;
    }
}
