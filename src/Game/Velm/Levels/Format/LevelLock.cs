namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>One of the four locks: the point on the hall's wall its alcove opens from, and which side that wall is (−1 left, 1 right).</summary>
public sealed class LevelLock
{
    public required string Name { get; set; }
    public Vector3 At { get; set; }
    public int Side { get; set; } = 1;
}
