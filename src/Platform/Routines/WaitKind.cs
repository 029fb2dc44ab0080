/*
 * Tells TimedRoutine.Advance which clock, if any, a wait's ResumeAt is computed from.
 */
namespace WexaVelm.Platform.Routines;

public enum WaitKind
{
    NextFrame,
    EndOfFrame,
    ScaledSeconds,
    RealSeconds,
    PhysicsStep,
    Until,
    While,
}
