using System.Numerics;

namespace WexaVelm.Platform.InputDevices;

/// <summary>A finger on the screen this frame; positions in screen pixels, origin at the top left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
