namespace WexaVelm.Game.Wexa.Robots;

/// <summary>A robot's bookkeeping about the doors.</summary>
public sealed class DoorInfo
{
    public int openedDoorIndex = -1;

    /// <summary>The door scream has sounded for the robot's present stay at a door.</summary>
    public bool wasSoundPlayed;
}
