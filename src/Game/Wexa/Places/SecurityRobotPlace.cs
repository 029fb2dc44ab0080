namespace WexaVelm.Game.Wexa.Places;

/// <summary>A place at one of the office doors.</summary>
public sealed class SecurityRobotPlace : RobotPlace
{
    public PointSide Side;
}
