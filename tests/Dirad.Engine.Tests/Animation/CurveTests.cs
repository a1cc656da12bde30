namespace Dirad.Engine.Tests.Animations;

public class CurveTests
{
    static readonly Dictionary<string, Curve> curves = new()
    {
        ["linear"] = Curve.Linear(0, 0, 1, 10),
        ["linear keys"] = Curve.Linear((0, 0), (1, 10), (3, 0)),
        ["step"] = Curve.Step((0, 1), (1, 5), (2, 9)),
        ["ease"] = Curve.EaseInOut(0, 0, 1, 10),
        ["smooth hill"] = Curve.Keys((0, 0), (1, 10), (2, 0)),
        ["smooth two keys"] = Curve.Keys((0, 0), (2, 4)),
        ["unsorted"] = Curve.Linear((1, 10), (0, 0)),
        ["jump"] = Curve.Linear((0, 0), (1, 0), (1, 5), (2, 5)),
        ["constant"] = Curve.Constant(3),
        ["tangents"] = new Curve(new Keyframe(0, 0, 0, 4), new Keyframe(1, 0, -4, 0)),
        ["mixed"] = new Curve(new Keyframe(0, 0, Interpolation: KeyInterpolation.Constant),
            new Keyframe(1, 2, Interpolation: KeyInterpolation.Linear), new Keyframe(2, 4)),
    };

    public static TheoryData<string, float, float> Cases => new()
    {
        // clamped outside the keys
        { "linear", -1, 0 }, { "linear", 0, 0 }, { "linear", 0.25f, 2.5f }, { "linear", 1, 10 }, { "linear", 2, 10 },
        { "linear keys", 2, 5 },
        { "step", 0.5f, 1 }, { "step", 1, 5 }, { "step", 1.99f, 5 }, { "step", 2, 9 }, { "step", 7, 9 },
        // flat at both ends: a quarter of the way in it has gone 15.625 % of the way
        { "ease", 0.25f, 1.5625f }, { "ease", 0.5f, 5 }, { "ease", 0.75f, 8.4375f },
        // through every key; the end keys leave along the slope to their neighbour
        { "smooth hill", 1, 10 }, { "smooth hill", 0.5f, 6.25f }, { "smooth hill", 1.5f, 6.25f },
        // two smooth keys are a line at an even pace
        { "smooth two keys", 0.5f, 1 }, { "smooth two keys", 1.5f, 3 },
        { "unsorted", 0.5f, 5 },
        // two keys at one time make a jump
        { "jump", 0.999f, 0 }, { "jump", 1, 5 },
        { "constant", -5, 3 }, { "constant", 50, 3 },
        // leaves rising at 4 a second and comes back falling at 4: a bump 1 high at the middle
        { "tangents", 0.5f, 1 },
        { "mixed", 0.5f, 0 }, { "mixed", 1.5f, 3 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluates(string curve, float time, float expected) =>
        Assert.Equal(expected, curves[curve].Evaluate(time), 4);

    [Theory]
    [InlineData(CurveShape.Smooth)]
    [InlineData(CurveShape.Linear)]
    [InlineData(CurveShape.Step)]
    [InlineData(CurveShape.EaseInOut)]
    public void Every_shape_passes_through_its_keys(CurveShape shape)
    {
        (float t, float v)[] keys = [(0, 0), (0.4f, 3), (1, -2), (1.5f, 6)];
        var curve = Curve.Shaped(shape, keys);
        foreach (var (t, v) in keys) Assert.Equal(v, curve.Evaluate(t), 5);
    }

    [Fact]
    public void A_curve_needs_a_key() => Assert.Throws<ArgumentException>(() => new Curve());
}
