namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A box from corner <see cref="Min"/> to corner <see cref="Max"/>, in world metres.</summary>
public sealed class LevelBounds
{
    public Vector3 Min { get; set; }
    public Vector3 Max { get; set; }
}
