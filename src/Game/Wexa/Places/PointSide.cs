namespace WexaVelm.Game.Wexa.Places;

/// <summary>Which office door a door place is at; as an int, the index of that door and its light.</summary>
public enum PointSide
{
    Left = 0,
    Right = 1,
}
