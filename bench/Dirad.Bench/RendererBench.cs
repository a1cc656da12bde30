using System.Numerics;
using Dirad.Desktop.Rendering;
using Dirad.Engine;

namespace Dirad.Bench;

/// <summary>
/// The real renderer drawing 1,000 turned and banked sprites from 20 pictures (so several atlas
/// regions, one page) straight into a hidden window the size of the virtual screen: one frame as
/// the game draws it. The world is not stepped, so only drawing is measured.
/// </summary>
public sealed class RendererBench : IFrameBench
{
    const int Sprites = 1000;
    World world = null!;
    SceneRenderer renderer = null!;

    public string Name => "Renderer1000Sprites";

    public void Setup()
    {
        renderer = BenchWindow.Open("Dirad renderer bench");

        world = new World(new WorldOptions { Seed = 1 });
        var camera = new SceneObject("Main Camera").WithTag("MainCamera").At(0, 0, -10).AddComponent<Camera>();
        camera.OrthographicSize = 20;
        var sprites = Enumerable.Range(0, 20).Select(Picture).ToArray();
        var rng = new Random(3);
        for (int i = 0; i < Sprites; i++)
        {
            var o = new SceneObject("s" + i).At(rng.NextSingle() * 22 - 11, rng.NextSingle() * 40 - 20, rng.NextSingle() * 4);
            o.Transform.LocalEulerAngles = new Vector3(0, rng.Next(3) == 0 ? 40 : 0, rng.NextSingle() * 360);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % sprites.Length];
            r.SortingOrder = i % 4;
        }
        world.Step(1f / 60f);
    }

    static Sprite Picture(int n)
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (int p = 0; p < size * size; p++)
        {
            int x = p % size - size / 2, y = p / size - size / 2;
            bool inside = x * x + y * y < (size / 2) * (size / 2);
            pixels[p * 4] = (byte)(n * 12);
            pixels[p * 4 + 1] = (byte)(255 - n * 12);
            pixels[p * 4 + 2] = 160;
            pixels[p * 4 + 3] = inside ? (byte)255 : (byte)0;
        }
        return new Sprite(new SpriteImage("bench " + n, size, size, pixels), pixelsPerUnit: 24);
    }

    public void Frame() => BenchWindow.Draw(renderer, world);
}
