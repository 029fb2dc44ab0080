/*
 * Gives each Touch its stage; Began is zero, so a default Touch reads Began.
 */
namespace WexaVelm.Platform.InputDevices;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
