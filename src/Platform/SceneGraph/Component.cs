using WexaVelm.Platform.Collision;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Resources;
using WexaVelm.Platform.Routines;
using WexaVelm.Platform.Settings;
using WexaVelm.Platform.Timing;

namespace WexaVelm.Platform.SceneGraph;

/// <summary>
/// A behaviour attached to a scene object. The engine calls the lifecycle operations below; a
/// component overrides the ones it needs (the every-frame calls cost nothing when not overridden).
/// </summary>
public abstract class Component : EngineObject
{
    bool _enabled = true;
    SceneObject? _sceneObject;
    internal readonly List<TimedRoutine> Routines = [];
    internal List<RoutineScheduler.DelayedCall>? DelayedCalls;
    internal bool Created;
    internal bool Started;
    internal bool DestroyRequested;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    protected Engine Engine => SceneObject.Engine;

    protected Clock Time => Engine.Time;

    protected GameRandom Random => Engine.Random;

    protected Log Log => Engine.Log;

    protected StoredSettings Settings => Engine.Settings;

    protected ResourceStore Resources => Engine.Resources;

    protected SceneManager Scenes => Engine.Scenes;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Engine.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, created, on an object active in the scene, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && Created && !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal void Attach(SceneObject sceneObject) => _sceneObject = sceneObject;

    internal bool EnabledFlag
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>On creation: once, when the object is first active in a scene, after the scene data is in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>At first frame: once, before the first every-frame call, while enabled and active.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame.</summary>
    protected virtual void Update() { }

    /// <summary>Every physics step (fixed steps of scaled time).</summary>
    protected virtual void PhysicsUpdate() { }

    /// <summary>Every frame, after every-frame calls and routines.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerLeave(Collider other) { }

    protected virtual void OnDestroy() { }

    // The engine calls the lifecycle through these, so components override them as plain protected members.
    internal void CallOnCreate() => OnCreate();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallPhysicsUpdate() => PhysicsUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerLeave(Collider other) => OnTriggerLeave(other);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public TimedRoutine StartRoutine(IEnumerable<Wait> routine) => Engine.Routines.Start(this, routine.GetEnumerator());

    public TimedRoutine StartRoutine(IEnumerator<Wait> routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(TimedRoutine? routine)
    {
        if (routine is not null && routine.Owner == this)
            Engine.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Timed routines of this component that have not ended (a routine that piles up shows here).</summary>
    public int RunningRoutines => Routines.Count;

    /// <summary>Calls the named operation of this component after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(string methodName, double seconds) => Engine.Routines.Invoke(this, methodName, seconds, 0);

    public void InvokeRepeating(string methodName, double seconds, double repeatSeconds) => Engine.Routines.Invoke(this, methodName, seconds, repeatSeconds);

    public void CancelInvoke(string? methodName = null) => Engine.Routines.CancelInvoke(this, methodName);

    public bool IsInvoking(string? methodName = null) => Engine.Routines.IsInvoking(this, methodName);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    public override string ToString() => $"{GetType().Name} on \"{_sceneObject?.Name}\"";
}
