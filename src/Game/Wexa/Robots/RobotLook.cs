namespace WexaVelm.Game.Wexa.Robots;

/// <summary>What tells the two robots apart: colours, build and head.</summary>
public sealed class RobotLook
{
    public Color Shell = new(0.78f, 0.76f, 0.7f);
    public Color Trim = new(0.2f, 0.19f, 0.19f);
    /// <summary>The eyes' own glow: at most a glint in a dark doorway; under a lamp they shine by its light.</summary>
    public Color EyeGlow = new(0.025f, 0.025f, 0.022f);
    public Color PupilGlow = new(0.16f, 0.02f, 0.01f);
    /// <summary>The irises lit up, as the robot comes for the player.</summary>
    public Color EyeLit = new(1f, 0.3f, 0.1f);
    /// <summary>The mask over the face, paler than the shell: what the door light catches first.</summary>
    public Color Face = new(0.86f, 0.82f, 0.72f);
    public float HipHeight = 1.02f;
    public float Width = 1f;
    public bool RoundHead;
    public bool Antenna;
}
