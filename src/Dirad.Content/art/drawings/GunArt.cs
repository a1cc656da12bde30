using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The guns bolted onto the panda's plane, each in the plane's own frame so it is laid over the
/// plane at the plane's centre: the twin main gun at the nose in four looks that grow with its
/// level, wing cannons in three looks, and small side pods that fire outwards.
/// </summary>
public static class GunArt
{
    /// <summary>One look of the main gun: where its barrels sit and what they carry.</summary>
    sealed record MainLook(float Offset, float PodWidth, float BarrelWidth, float Muzzle, int Barrels, bool Steel, bool Vents, bool Brake, bool Gold);

    static readonly MainLook[] MainLooks =
    [
        new(12, 7, 3.2f, -1, 1, Steel: false, Vents: false, Brake: false, Gold: false),
        new(14, 8.5f, 3.8f, -2, 1, Steel: true, Vents: false, Brake: false, Gold: false),
        new(15.5f, 10, 4.4f, -3, 1, Steel: true, Vents: true, Brake: true, Gold: false),
        new(17, 11, 3.6f, -3.5f, 2, Steel: true, Vents: true, Brake: true, Gold: true),
    ];

    /// <summary>One look of the wing cannons.</summary>
    sealed record WingLook(float PodWidth, float BarrelWidth, float Muzzle, int Barrels, bool Brake, bool Gold);

    static readonly WingLook[] WingLooks =
    [
        new(6.5f, 2.8f, 21, 1, Brake: false, Gold: false),
        new(8.5f, 3.4f, 17, 1, Brake: true, Gold: false),
        new(12, 3.2f, 13, 2, Brake: true, Gold: true),
    ];

    /// <summary>Where the wing cannons sit, across from the plane's centre line.</summary>
    const float WingOffset = 29f;

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. MainLooks.Select((look, i) => PlaneArt.Plane($"Plane/GunMain{i + 1}", art => InFrame(art, line => Main(art, look, line)))),
        .. WingLooks.Select((look, i) => PlaneArt.Plane($"Plane/GunWing{i + 1}", art => InFrame(art, line => Wing(art, look, line)))),
        PlaneArt.Plane("Plane/GunSide", art => InFrame(art, line => Side(art, line))),
    ];

    static void InFrame(ArtCanvas art, Action<float> draw)
    {
        art.Canvas.Save();
        art.Canvas.Translate(-PandaPlane.CenterX, -PandaPlane.CenterY);
        draw(art.MinOutline);
        art.Canvas.Restore();
    }

    static void Main(ArtCanvas art, MainLook look, float line)
    {
        const float podTop = 13, podBottom = 28;
        var pod = look.Steel ? Palette.Steel : Palette.Charcoal;
        var barrel = look.Steel ? Palette.Charcoal : Tone.Mix(Palette.Charcoal, Palette.Steel, 0.35f);
        var trim = look.Gold ? Palette.Gold : Palette.TrimRed;
        float w = look.BarrelWidth;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = PandaPlane.CenterX + side * look.Offset;
            foreach (float bx in BarrelsAt(x, look.Barrels, w * 0.62f))
            {
                float barrelTop = look.Brake ? look.Muzzle + w * 1.1f : look.Muzzle;
                GunParts.Barrel(art, bx, barrelTop, podTop + 4, w, line, barrel);
                if (look.Vents)
                {
                    // A thicker jacket round the back half of the barrel.
                    using var jacket = Shapes.RoundRect(new SKRect(bx - w * 0.7f, podTop - 9, bx + w * 0.7f, podTop + 2), w * 0.35f);
                    art.Shape(jacket, Fill.Tube(Tone.Mix(Palette.Charcoal, Palette.Steel, 0.3f), 1.1f), line);
                    GunParts.Vents(art, bx, podTop - 7.5f, podTop - 1, w);
                }
                if (look.Brake) GunParts.Brake(art, bx, look.Muzzle, w, line, Palette.Charcoal);
                if (look.Gold) GunParts.Band(art, bx, look.Muzzle + w * 1.25f + 1.5f, w * 1.45f, 1.6f, line, trim);
            }
            GunParts.Fairing(art, x, podTop, podBottom, look.Barrels * w + 2.2f, look.PodWidth, line, pod);
            GunParts.Band(art, x, podTop + 5.5f, look.PodWidth * 0.8f + line * 0.6f, look.Gold ? 3f : 2.2f, line, trim);
            if (look.Steel) GunParts.Rivets(art, x, podTop + 11f, podBottom - 2.5f, 2, 0.85f);
        }
    }

    /// <summary>The x of each barrel in a group of one or two side by side.</summary>
    static float[] BarrelsAt(float x, int barrels, float spread) => barrels == 1 ? [x] : [x - spread, x + spread];

    static void Wing(ArtCanvas art, WingLook look, float line)
    {
        const float podTop = 31, podBottom = 50;
        var trim = look.Gold ? Palette.Gold : Palette.TrimRed;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = PandaPlane.CenterX + side * WingOffset;
            float w = look.BarrelWidth;
            foreach (float bx in BarrelsAt(x, look.Barrels, look.PodWidth * 0.22f))
            {
                float top = look.Brake ? look.Muzzle + w * 1.1f : look.Muzzle;
                GunParts.Barrel(art, bx, top, podTop + 4, w, line, Palette.Charcoal);
                if (look.Brake) GunParts.Brake(art, bx, look.Muzzle, w, line, look.Gold ? Palette.Gold : Palette.Charcoal);
            }
            var pod = look.Brake ? Palette.Steel : Palette.Charcoal;
            GunParts.Fairing(art, x, podTop, podBottom, look.Barrels * look.BarrelWidth + 2.2f, look.PodWidth, line, pod);
            GunParts.Band(art, x, podTop + 5, look.PodWidth * 0.8f + line * 0.6f, look.Gold ? 2.8f : 2.2f, line, trim);
            if (look.Brake) GunParts.Rivets(art, x, podTop + 10.5f, podBottom - 2.5f, 2, 0.85f);
        }
    }

    /// <summary>A small round pod on each flank behind the wings, its short barrel turned outwards.</summary>
    static void Side(ArtCanvas art, float line)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = PandaPlane.CenterX + side * 14f;
            art.At(x, 65, 1, side * 68, () =>
            {
                GunParts.Barrel(art, 0, -15, 0, 3.6f, line, Palette.Charcoal);
                GunParts.Band(art, 0, -8.5f, 5.2f, 2f, line, Palette.TrimRed);
            });
            using var pod = Shapes.Oval(new SKRect(x - 4f, 60.5f, x + 4f, 69.5f));
            art.Shape(pod, Fill.Round(Palette.Steel, 1.1f), line);
            art.Glint(x - 1.3f, 62.8f, 1.2f, 0.8f, -35, 0.8f);
        }
    }
}
