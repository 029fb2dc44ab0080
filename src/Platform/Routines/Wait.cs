namespace WexaVelm.Platform.Routines;

/// <summary>
/// What a timed routine yields. A value type, so a waiting routine allocates nothing per frame;
/// every duration says whether it runs in scaled or real time.
/// </summary>
public readonly struct Wait
{
    Wait(WaitKind kind, double seconds, Func<bool>? condition)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
    }

    public WaitKind Kind { get; }

    public double Duration { get; }

    public Func<bool>? Condition { get; }

    public static Wait NextFrame => new(WaitKind.NextFrame, 0, null);

    /// <summary>Resumes after the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0, null);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0, null);

    /// <summary>Seconds of scaled time: held back while the time scale is 0.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.ScaledSeconds, seconds, null);

    /// <summary>Seconds of real time: not held back by the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resumes on the first frame at which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    /// <summary>Resumes on the first frame at which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, 0, condition);
}
