namespace WexaVelm.Game.Wexa.Places;

/// <summary>
/// A point where a robot body can stand, the pose it takes there, and the name of the place
/// (the same name as the camera that watches it). Robots keep the place itself, so places are
/// compared by identity.
/// </summary>
public class RobotPlace
{
    public Transform? Point;

    public string AnimationState = "";

    public string PlaceName = "";

    public override string ToString() => $"{GetType().Name} \"{PlaceName}\" ({AnimationState})";
}
