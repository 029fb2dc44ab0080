namespace WexaVelm.Game.Night;

/// <summary>What tells the two robots apart: colours, build and head.</summary>
public sealed class RobotLook
{
    public Color Shell = new(0.78f, 0.76f, 0.7f);
    public Color Trim = new(0.2f, 0.19f, 0.19f);
    /// <summary>The eyes' faint own glow: enough to glint in a dark corridor, bright under a lamp.</summary>
    public Color EyeGlow = new(0.3f, 0.3f, 0.27f);
    public Color PupilGlow = new(0.9f, 0.12f, 0.05f);
    public float HipHeight = 1.02f;
    public float Width = 1f;
    public bool RoundHead;
    public bool Antenna;
}
