namespace WexaVelm.Platform.Tests.Animation;

public sealed class CurveTests
{
    public static TheoryData<string, float, float> Points => new()
    {
        // Linear: straight through, held flat outside its keys.
        { "linear", -1f, 2f },
        { "linear", 0.25f, 3f },
        { "linear", 0.5f, 4f },
        { "linear", 1f, 6f },
        { "linear", 9f, 6f },
        // Ease-in-out: symmetric about the middle, slow near both ends.
        { "ease", 0.5f, 4f },
        { "ease", 0.1f, 2.112f },
        { "ease", 0.9f, 5.888f },
        { "constant", 0.3f, 7f },
        { "constant", 5f, 7f },
        { "empty", 0.5f, 0f },
        { "single", -3f, 2.5f },
        { "single", 3f, 2.5f },
    };

    static Curve Make(string kind) => kind switch
    {
        "linear" => Curve.Linear(0, 2, 1, 6),
        "ease" => Curve.EaseInOut(0, 2, 1, 6),
        "constant" => Curve.Constant(0, 1, 7),
        "single" => new Curve(new Keyframe(1, 2.5f)),
        _ => new Curve(),
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Factories_evaluate_to_their_shape(string kind, float time, float expected) =>
        Assert.Equal(expected, Make(kind).Evaluate(time), 4);

    [Fact]
    public void Tangents_shape_the_segment_and_keys_keep_time_order()
    {
        // Added out of order, with a duplicate time that replaces the first key at 0.
        var curve = new Curve(new Keyframe(2, 0), new Keyframe(0, 5), new Keyframe(1, 1), new Keyframe(0, 0, 0, 1));
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(0f, curve.Evaluate(0));
        Assert.Equal(1f, curve.Evaluate(1));
        // Leaving the first key with slope 1 and arriving flat at (1, 1): above the straight line early on.
        Assert.True(curve.Evaluate(0.25f) > 0.25f);
        // An overshooting tangent goes beyond the key values between keys; tweens clamp where they must.
        var overshoot = new Curve(new Keyframe(0, 0, 0, 6), new Keyframe(1, 1));
        Assert.Equal(1.25f, overshoot.Evaluate(0.5f), 4);
    }

    [Fact]
    public void Non_finite_times_are_refused_or_held()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Curve(new Keyframe(float.NaN, 1)));
        Assert.Equal(2f, Curve.Linear(0, 2, 1, 6).Evaluate(float.NaN));
    }
}
