namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>The level's monster: which one (its id), how it moves once woken ("run" or "walk"), and whether it is in the building from the first pass.</summary>
public sealed class LevelMonster
{
    public int Id { get; set; } = 1;
    public string Mode { get; set; } = "run";
    public bool FromStart { get; set; }
}
