using WexaVelm.Platform.Animation;
using WexaVelm.Platform.Audio;
using WexaVelm.Platform.Collision;
using WexaVelm.Platform.Harness;
using WexaVelm.Platform.InputDevices;
using WexaVelm.Platform.Localization;
using WexaVelm.Platform.Rendering;
using WexaVelm.Platform.Resources;
using WexaVelm.Platform.Routines;
using WexaVelm.Platform.SceneGraph;
using WexaVelm.Platform.Settings;
using WexaVelm.Platform.Timing;
using WexaVelm.Platform.UI;

namespace WexaVelm.Platform.Core;

/// <summary>
/// One run of the game: the clock, the scenes, the components and the services they call.
/// <see cref="Step"/> runs one frame in the documented order (README, "Frame order").
/// </summary>
public sealed partial class Engine : IDisposable
{
    static Engine? s_current;

    readonly List<EngineSystem> _systems = [];
    readonly List<Action> _startupRoutines = [];
    double _physicsAccumulator;
    bool _started;

    // Run state of the game's pieces, one of each kind, made on first use and gone with the run.
    readonly Dictionary<Type, object> _services = [];

    /// <summary>
    /// Raised when a run starts, for the few statics the game keeps on purpose (they outlive a
    /// scene, not a run). Everything else a run needs lives in <see cref="Service{T}"/>.
    /// </summary>
    public static event Action<Engine>? RunStarting;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        s_current?.Dispose();
        s_current = this;
        Options = options;
        Log = options.Log ?? new Log();
        Log.UseClock(() => Time!.RealTimeSinceStartup);
        Random = new GameRandom(options.Seed);
        Platform = new PlatformInfo { Kind = options.Platform };
        Settings = StoredSettings.Open(SettingsLocation.Resolve(options.SettingsDirectory), Log, () => Time.RealTimeSinceStartup);
        Resources = new ResourceStore(options.ResourceDirectory ?? Path.Combine(AppContext.BaseDirectory, "resources"), Log);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(Time, Log);
        Input = new Input();
        Input.Bindings.Attach(Settings, Log);
        Localization = new LocalizationPackage(Settings, Log);
        AddSystem(new EventSystem());
        PhysicsWorld = AddSystem(new PhysicsWorld());
        AddSystem(new AnimationSystem());
        Audio = AddSystem(new AudioOutput());
        Layers.Reset();
        FontAsset.Default = FontAsset.Standard;
        RunStarting?.Invoke(this);
    }

    /// <summary>
    /// The running engine, for code that has no engine at hand (objects made without a scene or
    /// parent join its scenes). Components reach theirs through their object, builders through the scene.
    /// </summary>
    public static Engine Current => s_current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => s_current is not null;

    public EngineOptions Options { get; }

    public Clock Time { get; } = new();

    public Log Log { get; }

    public GameRandom Random { get; }

    public PlatformInfo Platform { get; }

    public StoredSettings Settings { get; }

    public ResourceStore Resources { get; }

    public SceneManager Scenes { get; }

    public Input Input { get; }

    /// <summary>Colliders, bodies, ray casts and trigger notices, stepped in the physics steps of a frame.</summary>
    public PhysicsWorld PhysicsWorld { get; }

    /// <summary>The sound model: global volume and the voices playing.</summary>
    public AudioOutput Audio { get; }

    /// <summary>Fog, ambient light and sky of the active scene.</summary>
    public RenderSettings RenderSettings { get; } = new();

    public QualitySettings Quality { get; } = new();

    /// <summary>What the launch spent before its first frame; the window's host replaces it with one counted from the process's start.</summary>
    public StartupTimeline Startup { get; set; } = new(StartupTimeline.FromNow());

    /// <summary>Full screen, vsync and frame cap; a window backend puts its own display here.</summary>
    public IDisplay Display { get; set; } = new RecordedDisplay();

    /// <summary>Enabled languages and translated terms.</summary>
    public LocalizationPackage Localization { get; }

    internal RoutineScheduler Routines { get; }

    public bool QuitRequested { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Asks the executable to end the run after this frame.</summary>
    public void Quit()
    {
        if (!QuitRequested)
            Log.Info("Quit requested.");
        QuitRequested = true;
    }

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Engine = this;
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var system in _systems)
        {
            if (system is T match)
                return match;
        }
        return null;
    }

    /// <summary>
    /// This run's one <typeparamref name="T"/>: made on first use, dropped with the engine, so a
    /// new run starts from a fresh one and nothing has to reset it.
    /// </summary>
    public T Service<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = new T();
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>A routine run once when the run starts, after the first scene is built and before its components start.</summary>
    public void AddStartupRoutine(Action routine) => _startupRoutines.Add(routine);

    /// <summary>
    /// Runs the start-up routines and builds the first scene: the one a start-up routine asked
    /// for, else the option's start scene, else build index 0. While the routines run, the active
    /// scene is the first scene, named but not yet built.
    /// </summary>
    public void Start()
    {
        if (_started)
            return;
        _started = true;
        // Without a backend renderer the passes of cameras still run, so the game behaves the same headless.
        if (GetSystem<RendererSystem>() is null)
            AddSystem(new HeadlessRenderer());
        var first = Options.StartScene is { } name ? Scenes.BuildIndexOf(name) : 0;
        if (first < 0)
        {
            Log.Error($"Start scene \"{Options.StartScene}\" is not in the build list; starting at build index 0.");
            first = 0;
        }
        Scenes.BeginFirstScene(first);
        if (Options.StartScene is null)
        {
            foreach (var routine in _startupRoutines)
                Guard("start-up routine", routine);
        }
        Scenes.BuildFirstScene(first);
        Settings.Flush();
    }

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    public void Step(double realSeconds)
    {
        if (!_started)
            Start();
        Time.BeginFrame(realSeconds);
        Input.BeginFrame(Time.UnscaledDeltaTime);
        foreach (var system in _systems)
            system.AfterInput();

        RunPendingStarts();
        RunPhysicsSteps();

        RunPendingStarts();
        RunUpdates(_updaters, static c => c.CallUpdate());
        Routines.RunFrameWaits();
        foreach (var system in _systems)
            system.BeforeLateUpdate();
        RunUpdates(_lateUpdaters, static c => c.CallLateUpdate());

        foreach (var system in _systems)
            system.Draw();
        Routines.RunEndOfFrameWaits();

        ProcessDestroys();
        Scenes.AdvanceBackgroundLoads();
        Scenes.ApplyPendingSwitch();
        Routines.Compact();
        CompactComponentLists();
        Settings.Flush();
    }

    void RunPhysicsSteps()
    {
        var step = Time.FixedDeltaTime;
        _physicsAccumulator += Time.DeltaTime;
        while (step > 0 && _physicsAccumulator >= step)
        {
            _physicsAccumulator -= step;
            Time.InPhysicsStep = true;
            try
            {
                foreach (var system in _systems)
                    system.PhysicsStep();
                RunUpdates(_physicsUpdaters, static c => c.CallPhysicsUpdate());
                Routines.RunPhysicsWaits();
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
    }

    internal void NotifySceneChanged(Scene scene)
    {
        foreach (var system in _systems)
            system.SceneChanged(scene);
    }

    // The call takes the component, so callers hand over a static lambda: a method group
    // (component.CallOnEnable) made a delegate at every call, every time an object was switched on or off.
    internal void Guard(Component component, string call, Action<Component> action)
    {
        try
        {
            action(component);
        }
        catch (Exception error)
        {
            Log.Error($"{component}.{call} failed: {error}");
        }
    }

    internal void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error($"{what} failed: {error}");
        }
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        try
        {
            Scenes.DestroyAll();
            foreach (var system in _systems)
                Guard(system.GetType().Name, system.Shutdown);
            // Writes what is pending and frees the settings folder for the next run.
            Settings.Dispose();
        }
        finally
        {
            if (s_current == this)
                s_current = null;
            Log.CloseSinks();
        }
    }
}
