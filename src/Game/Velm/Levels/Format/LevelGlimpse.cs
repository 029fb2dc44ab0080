namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>Where the monster is glimpsed on one pass before it wakes, and how near the player comes before it is gone.</summary>
public sealed class LevelGlimpse
{
    public required string Name { get; set; }
    public int Pass { get; set; }
    public Vector3 At { get; set; }
    public float VanishWithin { get; set; }
}
