namespace WexaVelm.Platform;

/// <summary>
/// Four quality levels, 0 the lowest. What the desktop backend does with each:
/// 0 "Low": the 3D view drawn at three-quarter resolution and scaled up, the 4 lights nearest the camera;
/// 1 "Medium": full resolution, 8 lights;
/// 2 "High": full resolution, 16 lights;
/// 3 "Ultra": full resolution, 32 lights, and smoothed edges: the 3D views are drawn 4× multisampled
/// (the UI over them is not: its edges are already soft, and multisampling would quadruple its cost).
/// </summary>
public sealed class QualitySettings
{
    public static readonly string[] Names = ["Low", "Medium", "High", "Ultra"];

    int _level = 3;

    public int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, Names.Length - 1);
    }

    public float RenderScale => _level == 0 ? 0.75f : 1f;

    public int MaxLights => _level switch
    {
        0 => 4,
        1 => 8,
        2 => 16,
        _ => 32,
    };

    /// <summary>Whether the window (opened at this level) smooths edges by multisampling.</summary>
    public bool AntiAliasing => _level >= 3;
}
