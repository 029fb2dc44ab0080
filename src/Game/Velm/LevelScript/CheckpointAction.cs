namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// One action of a checkpoint; exactly one of its parts is set: a fog or sky preset, a light
/// fade to <see cref="Lights"/>, a named object switched on or off, a clip played, a clip faded
/// out (and <see cref="Then"/> played when the fade ends), or the random ambience started.
/// </summary>
public sealed class CheckpointAction
{
    public string? Fog { get; set; }
    public string? Sky { get; set; }
    public float? Lights { get; set; }
    public string? On { get; set; }
    public string? Off { get; set; }
    public string? Play { get; set; }
    public string? Stop { get; set; }
    public string? Then { get; set; }
    public bool Ambience { get; set; }

    /// <summary>How many parts are set (a well-formed action has one; <see cref="Then"/> belongs to <see cref="Stop"/>).</summary>
    public int Parts => (Fog is null ? 0 : 1) + (Sky is null ? 0 : 1) + (Lights is null ? 0 : 1) + (On is null ? 0 : 1) + (Off is null ? 0 : 1)
        + (Play is null ? 0 : 1) + (Stop is null ? 0 : 1) + (Ambience ? 1 : 0);
}
