using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A picture that slides across its sprite: each axis takes its speed in seconds for one whole
/// picture (0 stands still), and the offset starts again from 0 once an axis reaches 1.
/// </summary>
public sealed class OffsetTexture : Component
{
    public float offsetSpeedX;
    public float offsetSpeedY = 25f;

    [RuntimeOnly] SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (sprite == null) return;
        var offset = sprite.TextureOffset;
        if (offset.X >= 1) offset = Vector2.Zero;
        if (offset.Y >= 1) offset = Vector2.Zero;
        if (offsetSpeedX != 0) offset.X += Time.DeltaTime / offsetSpeedX;
        if (offsetSpeedY != 0) offset.Y += Time.DeltaTime / offsetSpeedY;
        sprite.TextureOffset = offset;
    }
}
