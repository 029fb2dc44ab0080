namespace WexaVelm.Platform;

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

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void BeginFrame(double realSeconds)
    {
        if (realSeconds < 0)
            realSeconds = 0;
        FrameCount++;
        RealTimeSinceStartup += realSeconds;
        UnscaledDeltaTime = (float)realSeconds;
        UnscaledTime += realSeconds;
        _frameDelta = MathF.Min((float)realSeconds, MaxScaledFrame) * _timeScale;
        Time += _frameDelta;
    }
}
