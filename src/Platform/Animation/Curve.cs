namespace WexaVelm.Platform.Animation;

/// <summary>
/// A keyframed float curve: cubic Hermite segments between keys, held flat at the first key's
/// value before it and at the last key's value after it. Tweens and fades evaluate it at their own
/// running time. An empty curve is 0 everywhere.
/// </summary>
public sealed class Curve
{
    readonly List<Keyframe> _keys = [];

    public Curve(params Keyframe[] keys)
    {
        foreach (var key in keys)
            AddKey(key);
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Adds a key in time order; a key at the time of an existing one replaces it.</summary>
    public void AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time))
            throw new ArgumentOutOfRangeException(nameof(key), "A key's time must be a finite number.");
        var index = _keys.FindIndex(k => k.Time >= key.Time);
        if (index < 0)
            _keys.Add(key);
        else if (_keys[index].Time == key.Time)
            _keys[index] = key;
        else
            _keys.Insert(index, key);
    }

    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
            return 0f;
        if (float.IsNaN(time) || time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[count - 1].Time)
            return _keys[count - 1].Value;
        // Binary search for the segment: curves are evaluated every frame by every tween.
        int low = 0, high = count - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (_keys[middle].Time <= time)
                low = middle;
            else
                high = middle;
        }
        var a = _keys[low];
        var b = _keys[high];
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2 * s3 - 3 * s2 + 1;
        var h10 = s3 - 2 * s2 + s;
        var h01 = -2 * s3 + 3 * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending flat.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The same value from t0 to t1 (and, held flat, everywhere else).</summary>
    public static Curve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));
}
