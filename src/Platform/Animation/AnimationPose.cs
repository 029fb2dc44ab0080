using System.Numerics;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Animation;

/// <summary>What an animation state writes: local positions, rotations and scales of the animated object's descendants, by path.</summary>
public sealed class AnimationPose
{
    readonly Transform _root;
    readonly Dictionary<string, Transform?> _cache = new(StringComparer.Ordinal);

    internal AnimationPose(Transform root) => _root = root;

    /// <summary>The descendant at a path of names ("Body/Head"); "" is the animated object itself.</summary>
    public Transform? Part(string path)
    {
        if (path.Length == 0)
            return _root;
        if (!_cache.TryGetValue(path, out var part) || part is null || part.IsDestroyed)
            _cache[path] = part = _root.Find(path);
        return part;
    }

    public void Position(string path, Vector3 local)
    {
        if (Part(path) is { } part)
            part.LocalPosition = local;
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public void Rotation(string path, Vector3 degrees)
    {
        if (Part(path) is { } part)
            part.LocalRotation = EulerAngles.ToQuaternion(degrees);
    }

    public void Scale(string path, Vector3 local)
    {
        if (Part(path) is { } part)
            part.LocalScale = local;
    }
}
