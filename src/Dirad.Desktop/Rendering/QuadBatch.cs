using System.Numerics;
using Dirad.Engine;
using Raylib_cs;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// How a quad meets what is under it. Opaque pictures at full alpha are written without
/// blending: the software renderer then need not read what lies beneath.
/// </summary>
public enum Blend { Alpha, Additive, Opaque }

/// <summary>One corner of a quad: where it lands on the screen, its texture point and colour.</summary>
public readonly record struct Corner(Vector2 Position, Vector2 Uv, Rgba Color);

/// <summary>
/// Feeds raylib's batch with textured quads through Rlgl. The batch only breaks when the atlas
/// page or the blend changes, so sprites of one page in a row cost one draw call; quads wholly
/// off the screen are left out. It counts what each frame cost as it goes.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    // OpenGL blend factors: colour blends as usual, while the target's alpha only ever grows,
    // so the virtual screen stays opaque for the window and for screenshots.
    const int One = 1, Zero = 0, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;
    const int Quads = 0x0007;

    /// <summary>
    /// Mesa's software renderer cuts a long draw call into runs of vertices, and a run that ends
    /// half-way through a quad has all its quads drawn as triangles, off its fast path for
    /// rectangles (and with them the whole of each screen tile they touch). Up to 20 quads a call
    /// stay in one run, so every upright rectangle keeps the fast path.
    /// </summary>
    public const int MostQuadsInCall = 20;

    readonly QuadShader shader = new();
    uint texture;
    Blend blend;
    // what the last quad was drawn with, and whether a flush or a cut came since
    uint drawnTexture;
    Blend drawnBlend;
    bool broken;
    FrameCounts counts;
    int quadsInCall; // of the draw call being queued

    /// <summary>The counts of the frame drawn last (or being drawn).</summary>
    public FrameCounts Counts => counts;

    public void Begin()
    {
        counts = default;
        broken = true;
        drawnTexture = 0;
        Rlgl.DisableBackfaceCulling(); // a mirrored or banked object turns its quads around
        shader.Use();
        blend = Blend.Additive;
        UseBlend(Blend.Alpha);
        texture = 0;
    }

    public void End()
    {
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        QuadShader.Leave();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    public void Use(uint textureId, bool additive) => Use(textureId, additive ? Blend.Additive : Blend.Alpha);

    public void Use(uint textureId, Blend useBlend)
    {
        UseBlend(useBlend);
        texture = textureId;
    }

    void UseBlend(Blend next)
    {
        if (next == blend) return;
        counts.BlendChanges++;
        Rlgl.DrawRenderBatchActive(); // the queue was drawn with the old blend
        broken = true;
        if (next == Blend.Opaque) Rlgl.DisableColorBlend();
        else
        {
            if (blend == Blend.Opaque) Rlgl.EnableColorBlend();
            if (next == Blend.Additive) Rlgl.SetBlendFactorsSeparate(SrcAlpha, One, Zero, One, Add, Add);
            else Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
            Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        }
        blend = next;
    }

    /// <summary>Draws everything queued so far (before clearing the screen, say).</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        Break();
    }

    /// <summary>The next quad starts a new draw call: the queue was drawn (before a cut, say).</summary>
    public void Break() => broken = true;

    public void Quad(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        // a text hidden above the screen, say: it would paint nothing, so it costs nothing
        if (MissesScreen(a.Position, b.Position, c.Position, d.Position)) return;
        if (quadsInCall == MostQuadsInCall) Flush();
        Count(a.Position, b.Position, c.Position, d.Position);
        if (Rlgl.CheckRenderBatchLimit(4)) (counts.DrawCalls, quadsInCall) = (counts.DrawCalls + 1, 0); // the queue was full and went out
        quadsInCall++;

        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Emit(a); Emit(b); Emit(c); Emit(d);
        Rlgl.End();
    }

    /// <summary>Counts a picture copied into the frame over this many virtual pixels.</summary>
    public void CountCopy(double pixels)
    {
        counts.Copies++;
        counts.PixelsDrawn += pixels;
    }

    public void Triangle(in Corner a, in Corner b, in Corner c) => Quad(a, b, c, c);

    /// <summary>
    /// A rectangle of an object's local plane, from <paramref name="min"/> (lower left) to
    /// <paramref name="max"/>, showing the texture from <paramref name="uvTopLeft"/> to
    /// <paramref name="uvBottomRight"/>.
    /// </summary>
    public void Rect(in PlaneToScreen map, Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, Rgba color)
    {
        Quad(
            new Corner(map.Map(min.X, max.Y), uvTopLeft, color),
            new Corner(map.Map(min.X, min.Y), new Vector2(uvTopLeft.X, uvBottomRight.Y), color),
            new Corner(map.Map(max.X, min.Y), uvBottomRight, color),
            new Corner(map.Map(max.X, max.Y), new Vector2(uvBottomRight.X, uvTopLeft.Y), color));
    }

    /// <summary>Whether a quad lies wholly beside, above or below the virtual screen.</summary>
    public static bool MissesScreen(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < 0 ||
        MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > Screen.Width ||
        MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < 0 ||
        MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > Screen.Height;

    void Count(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        counts.Quads++;
        counts.PixelsDrawn += FrameCounts.CoveredArea(a, b, c, d);
        if (texture != drawnTexture && drawnTexture != 0) counts.TextureSwitches++;
        if (broken || texture != drawnTexture || blend != drawnBlend) (counts.DrawCalls, quadsInCall) = (counts.DrawCalls + 1, 0);
        broken = false;
        drawnTexture = texture;
        drawnBlend = blend;
    }

    public void Dispose() => shader.Dispose();

    static void Emit(in Corner v)
    {
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }
}
