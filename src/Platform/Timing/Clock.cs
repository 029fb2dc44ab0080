namespace WexaVelm.Platform.Timing;

/// <summary>
/// The engine's clock. The executable feeds it wall-clock frame lengths, tests feed it chosen ones;
/// game code never reads the wall clock itself.
/// </summary>
public sealed class Clock
{
    /// <summary>A stalled frame counts as this much scaled time at most, so a hitch does not teleport the game.</summary>
    public const float MaxScaledFrame = 1f / 3f;

    float _timeScale = 1f;
    float _frameDelta;
    // Why game time stands still, by name: the pause, the help, a video, a panel. Each holder
    // releases only its own reason, so any order of holds and releases ends where it should.
    readonly HashSet<string> _holds = new(StringComparer.Ordinal);

    /// <summary>Scaled seconds of this frame (the fixed step while physics steps run).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up; not held back by the time scale.</summary>
    public double RealTimeSinceStartup { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>
    /// The rate game time runs at: 0 while anything holds it (<see cref="Hold"/>), else the scale
    /// set here. Setting it never lifts a hold; stopping time is done with a hold, not with 0.
    /// </summary>
    public float TimeScale
    {
        get => _holds.Count > 0 ? 0 : _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Something holds game time (a pause, a help page, a video...).</summary>
    public bool IsHeld => _holds.Count > 0;

    /// <summary>Real seconds of the frames that ran while game time was held, since the run started.</summary>
    public double HeldSeconds { get; private set; }

    /// <summary>Stops game time for <paramref name="reason"/>; holding again for the same reason changes nothing.</summary>
    public void Hold(string reason) => _holds.Add(reason);

    /// <summary>Lifts the hold of <paramref name="reason"/> only; time runs again once no reason is left.</summary>
    public void Release(string reason) => _holds.Remove(reason);

    public bool IsHeldFor(string reason) => _holds.Contains(reason);

    internal void BeginFrame(double realSeconds)
    {
        if (realSeconds < 0)
            realSeconds = 0;
        FrameCount++;
        RealTimeSinceStartup += realSeconds;
        UnscaledDeltaTime = (float)realSeconds;
        UnscaledTime += realSeconds;
        if (IsHeld)
            HeldSeconds += realSeconds;
        _frameDelta = MathF.Min((float)realSeconds, MaxScaledFrame) * TimeScale;
        Time += _frameDelta;
    }
}
