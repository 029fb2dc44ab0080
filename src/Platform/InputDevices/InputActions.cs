namespace WexaVelm.Platform.InputDevices;

/// <summary>Names of the rebindable actions that the engine layer itself reads (the movement axes).</summary>
public static class InputActions
{
    public const string MoveForward = "MoveForward";
    public const string MoveBack = "MoveBack";
    public const string MoveLeft = "MoveLeft";
    public const string MoveRight = "MoveRight";
}
