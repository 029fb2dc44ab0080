/*
 * Takes components from being added to an object through creation, enabling, starting and
 * per-frame calls to destruction. OnComponentAdded creates a component at once or, during a build,
 * queues it for EndBuilding; Create then files it in the lists its overrides call for. Step runs
 * the pending starts, walks those lists and, near the end of the frame, calls ProcessDestroys and
 * then CompactComponentLists. Destroyed entries stay in the lists until that compaction, so
 * indices hold while component code runs in the middle of a loop. An exception from a component
 * call is logged and does not stop the loop around it.
 */
using System.Reflection;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Core;

// The component side of the engine: creation, enabling, the every-frame lists and destruction.
public sealed partial class Engine
{
    /// <summary>
    /// Static because the answer depends on the type alone, so the reflection results stay valid
    /// for later runs.
    /// </summary>
    static readonly Dictionary<Type, (bool Update, bool Late, bool Physics)> s_overrides = [];

    /// <summary>
    /// Create only appends, which gives creation order. Between a destroy and the next compaction
    /// this still holds destroyed components, so readers must check IsDestroyed.
    /// </summary>
    readonly List<Component> _components = [];
    readonly List<Component> _updaters = [];
    readonly List<Component> _lateUpdaters = [];
    readonly List<Component> _physicsUpdaters = [];
    /// <summary>
    /// Created but not yet started; a component that is switched off waits here until a pass finds
    /// it active.
    /// </summary>
    readonly List<Component> _pendingStart = [];
    readonly List<EngineObject> _pendingDestroy = [];
    readonly List<Component> _builtComponents = [];
    int _buildingDepth;

    internal bool IsBuilding => _buildingDepth > 0;

    /// <summary>Every created, not yet destroyed component, in creation order.</summary>
    public IReadOnlyList<Component> AllComponents => _components;

    /// <summary>
    /// While building (a scene builder, a template copy), components are added without being
    /// created; when the outermost build ends they are created in the order they were added, so
    /// their first calls see the scene data in place.
    /// </summary>
    internal IDisposable BeginBuilding()
    {
        _buildingDepth++;
        return new BuildScope(this);
    }

    void EndBuilding()
    {
        // A nested build that ends (depth 2 to 1) leaves its components queued for the outermost
        // one.
        if (--_buildingDepth > 0)
            return;
        // An OnCreate called from here may run a build of its own. That build's end also reaches
        // depth 0, creates the rest of this list and clears it, after which this loop stops
        // because Count is 0.
        for (var i = 0; i < _builtComponents.Count; i++)
        {
            var component = _builtComponents[i];
            // Components on inactive objects leave the queue uncreated; OnActivationChanged
            // creates them when their object is first activated.
            if (!component.Created && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
                CreateAndEnable(component);
        }
        _builtComponents.Clear();
    }

    sealed class BuildScope(Engine engine) : IDisposable
    {
        /// <summary>
        /// Keeps a second Dispose from lowering the depth twice and so ending an enclosing build
        /// early.
        /// </summary>
        bool _done;

        public void Dispose()
        {
            if (_done)
                return;
            _done = true;
            engine.EndBuilding();
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (IsBuilding)
            _builtComponents.Add(component);
        else if (component.SceneObject.ActiveInHierarchy)
            CreateAndEnable(component);
    }

    void CreateAndEnable(Component component)
    {
        Create(component);
        // Checked after Create because OnCreate may itself disable the component or deactivate its
        // object. A disabled component on an active object still gets OnCreate, just not OnEnable.
        if (component.EnabledFlag && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
            Guard(component, "OnEnable", static c => c.CallOnEnable());
    }

    void Create(Component component)
    {
        // Set before OnCreate runs, so a build or activation triggered from inside it cannot
        // create the component again. The lists are filled first too: a component whose OnCreate
        // throws remains registered and can still start.
        component.Created = true;
        _components.Add(component);
        var overrides = OverridesOf(component.GetType());
        if (overrides.Update)
            _updaters.Add(component);
        if (overrides.Late)
            _lateUpdaters.Add(component);
        if (overrides.Physics)
            _physicsUpdaters.Add(component);
        _pendingStart.Add(component);
        Guard(component, "OnCreate", static c => c.CallOnCreate());
    }

    internal void OnActivationChanged(SceneObject sceneObject, bool active)
    {
        // Nothing is lost for queued components: EndBuilding reads the object's active state when
        // the build ends.
        if (IsBuilding)
            return;
        var components = sceneObject.Components;
        if (active)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsDestroyed)
                    continue;
                if (!component.Created)
                    CreateAndEnable(component);
                else if (component.EnabledFlag)
                    Guard(component, "OnEnable", static c => c.CallOnEnable());
            }
            return;
        }
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Created && !component.IsDestroyed)
            {
                if (component.EnabledFlag)
                    Guard(component, "OnDisable", static c => c.CallOnDisable());
                // Deactivating an object ends the routines of every component on it.
                Routines.StopAll(component);
            }
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        // For a component not yet created or on an inactive object the flag alone is enough, since
        // creation or activation reads it later.
        if (!component.Created || component.IsDestroyed || IsBuilding || !component.SceneObject.ActiveInHierarchy)
            return;
        if (component.EnabledFlag)
            Guard(component, "OnEnable", static c => c.CallOnEnable());
        else
            Guard(component, "OnDisable", static c => c.CallOnDisable());
    }

    void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        // Count is read again each turn, so components created by a Start call are started in this
        // same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            if (component.Started || component.IsDestroyed || !component.IsActiveAndEnabled)
                continue;
            // Set before the call, so a Start that throws is not repeated and the component goes
            // on to its updates.
            component.Started = true;
            Guard(component, "Start", static c => c.CallStart());
        }
        _pendingStart.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    void RunUpdates(List<Component> list, Action<Component> call)
    {
        // Fixed before the loop: if the list holds 3 and the first call creates a fourth, that one
        // waits for a later pass, after its Start.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.Started || !component.IsActiveAndEnabled)
                continue;
            try
            {
                call(component);
            }
            catch (Exception error)
            {
                Log.Error($"{component} failed: {error}");
            }
        }
    }

    /// <summary>
    /// Only queues the target, which stays usable until ProcessDestroys. DestroyRequested makes
    /// repeated requests harmless, and other kinds of EngineObject are ignored.
    /// </summary>
    internal void Destroy(EngineObject target)
    {
        switch (target)
        {
            case SceneObject { IsDestroyed: false, DestroyRequested: false } sceneObject:
                sceneObject.DestroyRequested = true;
                _pendingDestroy.Add(sceneObject);
                break;
            case Component { IsDestroyed: false, DestroyRequested: false } component:
                component.DestroyRequested = true;
                _pendingDestroy.Add(component);
                break;
        }
    }

    void ProcessDestroys()
    {
        // OnDestroy calls may ask for more destroys; they are handled in this same pass.
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            // An object and one of its components may both be queued; whichever comes second finds
            // IsDestroyed set and returns.
            switch (_pendingDestroy[i])
            {
                case SceneObject sceneObject:
                    DestroyNow(sceneObject);
                    break;
                case Component component:
                    DestroyNow(component);
                    break;
            }
        }
        _pendingDestroy.Clear();
    }

    internal void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
            return;
        // The whole tree gets OnDisable before any OnDestroy, so the OnDisable calls can still use
        // other objects of the tree.
        DisableTree(sceneObject);
        DestroyTree(sceneObject);
        sceneObject.Transform.SetParentForDestroy();
    }

    void DisableTree(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy)
            return;
        // Iterates over a copy because OnDisable may add or remove components, which would break a
        // foreach over the live list.
        foreach (var component in sceneObject.Components.ToArray())
        {
            if (component.Created && component.EnabledFlag && !component.IsDestroyed)
                Guard(component, "OnDisable", static c => c.CallOnDisable());
        }
        foreach (var child in sceneObject.Transform.Children.ToArray())
            DisableTree(child.SceneObject);
    }

    /// <summary>
    /// Works from parent to children: an object's components get OnDestroy and the object is marked
    /// before its children are reached.
    /// </summary>
    void DestroyTree(SceneObject sceneObject)
    {
        foreach (var component in sceneObject.Components.ToArray())
            Retire(component);
        sceneObject.IsDestroyed = true;
        sceneObject.Transform.IsDestroyed = true;
        foreach (var child in sceneObject.Transform.Children.ToArray())
            DestroyTree(child.SceneObject);
    }

    void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.Created && component.EnabledFlag && component.SceneObject.ActiveInHierarchy)
            Guard(component, "OnDisable", static c => c.CallOnDisable());
        Retire(component);
        component.SceneObject.DetachComponent(component);
    }

    /// <summary>
    /// The shared last step for components destroyed alone or with their object. IsDestroyed is set
    /// only after OnDestroy, so IsAlive still holds inside that call; a component never created
    /// gets no OnDestroy.
    /// </summary>
    void Retire(Component component)
    {
        if (component.IsDestroyed)
            return;
        Routines.StopAll(component);
        Routines.CancelInvoke(component, null);
        if (component.Created)
            Guard(component, "OnDestroy", static c => c.CallOnDestroy());
        // Routines started by OnDestroy itself must not outlive the component either.
        Routines.StopAll(component);
        component.IsDestroyed = true;
        _destroyedSinceCompaction++;
    }

    /// <summary>
    /// The counter spares frames without destroys five list scans. RemoveAll keeps the order of
    /// what remains, so updates still run in creation order.
    /// </summary>
    void CompactComponentLists()
    {
        if (_destroyedSinceCompaction == 0)
            return;
        _destroyedSinceCompaction = 0;
        _components.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _physicsUpdaters.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }

    int _destroyedSinceCompaction;

    static (bool Update, bool Late, bool Physics) OverridesOf(Type type)
    {
        if (s_overrides.TryGetValue(type, out var found))
            return found;
        found = (Overrides(type, "Update"), Overrides(type, "LateUpdate"), Overrides(type, "PhysicsUpdate"));
        s_overrides[type] = found;
        return found;
    }

    /// <summary>
    /// GetMethod finds the most derived version: if A overrides Update and B extends A without
    /// doing so, both report A and count as overriding. A name that is not found gives null, which
    /// also counts as true, so the strings in OverridesOf must match the method names on Component.
    /// </summary>
    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
