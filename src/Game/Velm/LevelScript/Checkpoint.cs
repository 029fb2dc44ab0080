namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>One row of the main line: the pass it fires at and its actions, in order.</summary>
public sealed class Checkpoint
{
    public int Pass { get; set; }
    public List<CheckpointAction> Do { get; set; } = [];
}
