namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>
/// A trigger volume: its kind (what it does when entered), its box turned <see cref="Yaw"/> degrees
/// (the size in its own turned axes), and the names it works on: a door, a marker to send the
/// player <see cref="To"/>, one to start <see cref="From"/>, the block it rides <see cref="On"/>.
/// </summary>
public sealed class TriggerEntry
{
    public required string Kind { get; set; }
    public required string Name { get; set; }
    /// <summary>The group object (at the scene's root) it is placed under, so it comes and goes with that group.</summary>
    public string? In { get; set; }
    public Vector3 At { get; set; }
    public Vector3 Size { get; set; }
    public float Yaw { get; set; }
    public string? Door { get; set; }
    public string? To { get; set; }
    public string? From { get; set; }
    public string? On { get; set; }
    /// <summary>While carried through it, the view turns the way the player is carried.</summary>
    public bool FaceCarry { get; set; }
    public LevelAir? Fog { get; set; }
}
