using System.Numerics;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// Which of a view's chosen lights light one surface: those whose reach touches its bounding
/// sphere and, past the quality's per-surface limit, the ones that light it most (intensity and
/// falloff at the sphere's nearest point), so a pixel's loop stays short. A merged batch takes
/// every light one of its surfaces would have taken on its own, so none of them is lit less than it was.
/// </summary>
public sealed class SurfaceLights(int capacity)
{
    readonly int[] _reaching = new int[capacity];
    readonly int[] _near = new int[capacity];
    readonly int[] _part = new int[capacity];
    readonly float[] _strengths = new float[capacity];
    Light[] _chosen = [];
    int _count;
    int _limit = 1;

    /// <summary>The view's chosen lights (the first <paramref name="count"/> of <paramref name="chosen"/>) and how many one surface may take.</summary>
    public void SetView(Light[] chosen, int count, int limit)
    {
        _chosen = chosen;
        _count = Math.Min(count, _reaching.Length);
        _limit = Math.Clamp(limit, 1, _reaching.Length);
    }

    /// <summary>Indices into the chosen lights for a surface with this bounding sphere (world space).</summary>
    public ReadOnlySpan<int> For(Vector3 center, float radius) =>
        _reaching.AsSpan(0, Strongest(Near(center, radius), center, radius, _reaching));

    /// <summary>
    /// For a merged batch: the union of what each merged surface would take, each by its own sphere
    /// (<paramref name="parts"/>, centre and radius in the batch's space, placed by <paramref name="world"/>);
    /// <paramref name="center"/> and <paramref name="radius"/> bound the whole batch.
    /// </summary>
    public ReadOnlySpan<int> For(Vector3 center, float radius, ReadOnlySpan<Vector4> parts, Matrix4x4 world)
    {
        var near = Near(center, radius);
        var scale = ViewVolume.LargestScale(world);
        var count = 0;
        foreach (var part in parts)
        {
            var taken = Strongest(near, Vector3.Transform(new Vector3(part.X, part.Y, part.Z), world), part.W * scale, _part);
            for (var k = 0; k < taken; k++)
            {
                if (_reaching.AsSpan(0, count).IndexOf(_part[k]) < 0)
                    _reaching[count++] = _part[k];
            }
        }
        return _reaching.AsSpan(0, count);
    }

    ReadOnlySpan<int> Near(Vector3 center, float radius)
    {
        var near = 0;
        for (var i = 0; i < _count; i++)
        {
            if (_chosen[i].Reaches(center, radius))
                _near[near++] = i;
        }
        return _near.AsSpan(0, near);
    }

    // Of the candidates, those that reach the sphere, strongest first, at most the limit; their count.
    int Strongest(ReadOnlySpan<int> candidates, Vector3 center, float radius, int[] into)
    {
        var count = 0;
        foreach (var i in candidates)
        {
            var light = _chosen[i];
            if (!light.Reaches(center, radius))
                continue;
            var strength = Strength(light, center, radius);
            if (count == _limit && strength <= _strengths[count - 1])
                continue;
            // Insert in descending strength; a full list drops its weakest.
            var at = Math.Min(count, _limit - 1);
            while (at > 0 && _strengths[at - 1] < strength)
            {
                _strengths[at] = _strengths[at - 1];
                into[at] = into[at - 1];
                at--;
            }
            _strengths[at] = strength;
            into[at] = i;
            count = Math.Min(count + 1, _limit);
        }
        return count;
    }

    static float Strength(Light light, Vector3 center, float radius)
    {
        if (light.Type == LightType.Directional)
            return light.Intensity;
        var x = Math.Clamp((Vector3.Distance(center, light.Transform.Position) - radius) / MathF.Max(light.Range, 1e-4f), 0f, 1f);
        var falloff = 1f - x * x;
        return light.Intensity * MathF.Max(light.Color.R, MathF.Max(light.Color.G, light.Color.B)) * falloff * falloff;
    }
}
