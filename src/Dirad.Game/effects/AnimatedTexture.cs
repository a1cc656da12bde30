using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>A picture that flows up its sprite at a steady pace of game time (lava, slow water).</summary>
public sealed class AnimatedTexture : Component
{
    /// <summary>Picture heights per second of game time.</summary>
    public float scrollSpeed = 0.5f;

    [RuntimeOnly] SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (sprite == null) return;
        double y = Time.Elapsed * scrollSpeed;
        sprite.TextureOffset = new Vector2(0, (float)(y - Math.Floor(y)));
    }
}
