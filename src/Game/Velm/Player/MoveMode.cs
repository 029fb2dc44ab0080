namespace WexaVelm.Game.Velm.Player;

/// <summary>How a monster chases: at its walking or its running speed.</summary>
public enum MoveMode
{
    Walk = 0,
    Run = 1,
}
