using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>
/// One level's data file. A level may name a <see cref="Base"/>: lists of named entries then
/// merge by name (an entry replaces the base's of that name, a new name is added), materials
/// merge by key, and every other section given replaces the base's.
/// </summary>
public sealed class LevelFile
{
    public string? Base { get; set; }
    /// <summary>What is laid over the building: "loop" (the passes, the monster, the holes) or "fourLocks".</summary>
    public string? Rig { get; set; }
    /// <summary>"this" reloads this level on a retry; otherwise the retry plays "velm".</summary>
    public string? Retry { get; set; }
    public Dictionary<string, LevelMaterial>? Materials { get; set; }
    public LevelLook? Look { get; set; }
    public List<FogPreset>? Fogs { get; set; }
    public List<SkyPreset>? Skies { get; set; }
    public List<LevelBlock>? Blocks { get; set; }
    public List<LevelProp>? Props { get; set; }
    public List<LevelLamp>? Lamps { get; set; }
    public List<string>? LampsOut { get; set; }
    public List<string>? LampsOutBehind { get; set; }
    public List<LevelMarker>? Markers { get; set; }
    public List<LevelDoor>? Doors { get; set; }
    public List<TriggerEntry>? Triggers { get; set; }
    public List<LevelGlimpse>? Glimpses { get; set; }
    public List<LevelLock>? Locks { get; set; }
    public List<Checkpoint>? Checkpoints { get; set; }
    public List<PassChange>? Changes { get; set; }
    public LevelMonster? Monster { get; set; }
    public bool? Torch { get; set; }
    /// <summary>The box the monster's walkable surface is baked over (its probes cast down from a metre over the top); without one it spans every floor.</summary>
    public LevelBounds? NavBounds { get; set; }
    /// <summary>The text table's key of the note shown as the level starts (the four locks' first words).</summary>
    public string? Note { get; set; }
    /// <summary>The level script's named objects the data provides ("hole2", "ground", "endTrigger"): a key and the name of a group, block or trigger.</summary>
    public Dictionary<string, string>? Keys { get; set; }
    /// <summary>Groups switched off as the level starts (the level script switches them on).</summary>
    public List<string>? Hidden { get; set; }
}
