using System.Numerics;
using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.SceneGraph;

/// <summary>
/// An object of a scene: a name, a tag, a layer, a transform, components and children.
/// A template is an object outside every scene; it runs nothing and is copied into scenes.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> _components = [];
    bool _activeSelf = true;
    bool _activeInHierarchy;
    internal bool DestroyRequested;
    /// <summary>The scene whose roots hold this object, if any.</summary>
    internal Scene? RootOf;

    /// <summary>
    /// A new object below <paramref name="parent"/>, or else at the root of the scene being built
    /// (or the active one). Without a parent this reaches for the running engine: builders that
    /// have their scene at hand use the constructor that takes it.
    /// </summary>
    public SceneObject(string name, Transform? parent = null)
        : this(parent?.SceneObject.Engine ?? Engine.Current, name, parent?.SceneObject.Scene ?? Engine.Current.Scenes.SceneForNewObjects, parent)
    {
    }

    /// <summary>A new object at the root of <paramref name="scene"/>.</summary>
    public SceneObject(Scene scene, string name)
        : this(scene.Engine, name, scene, null)
    {
    }

    SceneObject(Engine engine, string name, Scene? scene, Transform? parent)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Layer = parent.SceneObject.Layer;
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            MoveToScene(scene, asRoot: true);
            RefreshActive();
        }
    }

    /// <summary>An object outside every scene, to be copied with <see cref="Instantiate"/>.</summary>
    public static SceneObject CreateTemplate(Engine engine, string name) => new(engine, name, null, null);

    /// <summary>A template of the running engine, for code that has no engine at hand (tests' fixtures).</summary>
    public static SceneObject CreateTemplate(string name) => new(Engine.Current, name, null, null);

    public Engine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; } = Layers.Default;

    /// <summary>
    /// Set by a builder on an object that never moves, switches off or changes its mesh or material
    /// once built, so <see cref="StaticBatching"/> may merge its surface with its neighbours'.
    /// </summary>
    public bool IsStatic { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene that holds the object; null for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Adds a component. In a running scene it is created (and enabled) at once; <paramref name="setup"/> runs before that.</summary>
    public T AddComponent<T>(Action<T>? setup = null) where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        setup?.Invoke(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
        return found;
    }

    /// <summary>The first component of the kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate)
            return;
        found.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Keeps the object (moved to the root) when the active scene is replaced.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent is not null)
            Transform.SetParent(null);
        if (Scene is not null)
            MoveToScene(Engine.Scenes.KeptScene, asRoot: true);
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <summary>Copies an object (usually a template) with its children and components into the scene.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        SceneObjectCopier.Copy(original, parent, null, null);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        SceneObjectCopier.Copy(original, parent, position, rotation);

    /// <summary>Copies an object to the root of <paramref name="scene"/>, whichever scene is active.</summary>
    public static SceneObject Instantiate(SceneObject original, Scene scene, Vector3 position, Quaternion rotation) =>
        SceneObjectCopier.Copy(original, scene, null, position, rotation);

    internal void MoveToScene(Scene? scene, bool asRoot)
    {
        if (Scene != scene && Transform.Parent is null)
            Scene?.RemoveRoot(this);
        Scene = scene;
        if (asRoot && Transform.Parent is null)
            scene?.AddRoot(this);
        foreach (var child in Transform.Children)
            child.SceneObject.MoveToScene(scene, asRoot: false);
    }

    /// <summary>Recomputes "active in hierarchy" here and below, and tells the engine of every change.</summary>
    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var nowActive = _activeSelf && Scene is not null && !IsDestroyed && (parent is null || parent.SceneObject._activeInHierarchy);
        if (nowActive == _activeInHierarchy)
            return;
        _activeInHierarchy = nowActive;
        Engine.OnActivationChanged(this, nowActive);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.RefreshActive();
    }

    /// <summary>The path from the scene root, names joined by '/', as scripts name objects.</summary>
    public string Path => Transform.Parent is null ? "/" + Name : Transform.Parent.SceneObject.Path + "/" + Name;

    public override string ToString() => $"SceneObject \"{Name}\"";
}
