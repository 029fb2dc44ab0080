using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.SceneGraph;

/// <summary>A loaded scene: its name, its place in the build list and its root objects.</summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = [];
    // Roots taken out but not yet dropped from the list: a teardown of n roots compacts once, not n times.
    int _removed;

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The run the scene belongs to: what its builder reaches for instead of a global.</summary>
    public Engine Engine { get; }

    public string Name { get; }

    /// <summary>The index in the build list; -1 for the scene of kept objects.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            DropRemoved();
            return _roots;
        }
    }

    internal void AddRoot(SceneObject sceneObject)
    {
        if (sceneObject.RootOf == this)
            return;
        sceneObject.RootOf?.RemoveRoot(sceneObject);
        DropRemoved();
        sceneObject.RootOf = this;
        _roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        if (sceneObject.RootOf != this)
            return;
        sceneObject.RootOf = null;
        _removed++;
    }

    internal int IndexOfRoot(SceneObject sceneObject)
    {
        DropRemoved();
        return _roots.IndexOf(sceneObject);
    }

    void DropRemoved()
    {
        if (_removed == 0)
            return;
        _removed = 0;
        var write = 0;
        for (var read = 0; read < _roots.Count; read++)
        {
            var root = _roots[read];
            if (root.RootOf == this)
                _roots[write++] = root;
        }
        _roots.RemoveRange(write, _roots.Count - write);
    }

    /// <summary>The root object with this name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var root in Roots)
        {
            if (root.Name == name && !root.IsDestroyed)
                return root;
        }
        return null;
    }

    public override string ToString() => $"Scene \"{Name}\" ({BuildIndex})";
}
