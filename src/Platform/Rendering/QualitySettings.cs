namespace WexaVelm.Platform;

/// <summary>
/// Four quality levels, 0 the lowest. What the desktop backend does with each:
/// 0 "Low": the 3D view drawn at half resolution (a quarter of the pixels) and scaled up, the 4 lights
/// nearest the camera; on software GL about 1.5× the frame rate of level 2 in the night;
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

    public float RenderScale => _level == 0 ? 0.5f : 1f;

    public int MaxLights => _level switch
    {
        0 => 4,
        1 => 8,
        2 => 16,
        _ => 32,
    };

    /// <summary>Whether the 3D views are drawn with smoothed edges (4× multisampling).</summary>
    public bool AntiAliasing => _level >= 3;

    /// <summary>
    /// The level for a machine whose smoothed 3D view costs <paramref name="smoothedFillMs"/> for a
    /// full screen drawn eight times over: where eight such layers take more than half a 60 Hz frame,
    /// multisampling alone would halve the frame rate of a lit scene, so the level just below is
    /// chosen. Levels already below 3 are kept.
    /// </summary>
    public static int SuitedLevel(int current, double smoothedFillMs) =>
        current >= 3 && smoothedFillMs > SlowFillMs ? 2 : current;

    /// <summary>Half of a 60 Hz frame, in milliseconds.</summary>
    public const double SlowFillMs = 8.3;

    /// <summary>
    /// Set by the game when the player has no stored level yet (the first launch): a backend that
    /// can time its GPU measures the machine once, sets <see cref="Level"/> to <see cref="SuitedLevel"/>
    /// and calls this with it, so the game can keep it. Null once measured, or when nothing asks.
    /// </summary>
    public Action<int>? OnMeasured { get; set; }
}
