namespace WexaVelm.Platform.Rendering;

/// <summary>
/// Four quality levels, 0 the lowest. What the desktop backend does with each:
/// 0 "Low": the 3D view drawn at half resolution (a quarter of the pixels) and scaled up, the 4 lights
/// nearest the camera, at most 3 on a surface, no highlights;
/// 1 "Medium": full resolution, 8 lights, at most 4 on a surface, no highlights;
/// 2 "High": full resolution, 16 lights, at most 6 on a surface;
/// 3 "Ultra": full resolution, 32 lights, all that reach a surface, and smoothed edges: the 3D views are drawn 4× multisampled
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

    /// <summary>
    /// The most lights one surface is lit by (the strongest of those that reach it): each costs
    /// every pixel of the surface a pass through the light loop.
    /// </summary>
    public int SurfaceLights => _level switch
    {
        0 => 3,
        1 => 4,
        2 => 6,
        _ => 32,
    };

    /// <summary>Whether lit surfaces show specular highlights (a normalize and a pow per light per pixel).</summary>
    public bool Specular => _level >= 2;

    /// <summary>Whether the 3D views are drawn with smoothed edges (4× multisampling).</summary>
    public bool AntiAliasing => _level >= 3;

    /// <summary>
    /// The level for a machine whose smoothed 3D view costs <paramref name="smoothedFillMs"/> for a
    /// full screen drawn eight times over. Where eight such layers take more than half a 60 Hz frame,
    /// multisampling alone would halve the frame rate of a lit scene: level 2. Where they take more
    /// than four times that (software GL, the weakest integrated graphics), every lit pixel counts:
    /// level 1, which leaves out the highlights and lights a surface by its four strongest lights.
    /// Levels already below 3 are kept.
    /// </summary>
    public static int SuitedLevel(int current, double smoothedFillMs) =>
        current < 3 || smoothedFillMs <= SlowFillMs ? current : smoothedFillMs > 4 * SlowFillMs ? 1 : 2;

    /// <summary>Half of a 60 Hz frame, in milliseconds.</summary>
    public const double SlowFillMs = 8.3;

    /// <summary>
    /// Timed rounds of the first launch's probe, one a frame. The first round pays for compiling
    /// the GL's fill paths, and a single round swings with whatever else the machine does: the
    /// median of the rounds after the first is what the level is chosen by.
    /// </summary>
    public const int ProbeRounds = 5;

    // Renderer names of the software rasterizers a desktop meets (Mesa's, the one Chrome and some
    // virtual machines bring, Windows' and Apple's fallbacks), lower case.
    static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "basic render driver", "gdi generic", "apple software renderer"];

    /// <summary>Whether the GL's renderer name is that of a software rasterizer, which draws every pixel on the CPU.</summary>
    public static bool IsSoftwareRenderer(string renderer) =>
        s_softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The level for a first launch on this renderer. A software rasterizer gets level 1 without
    /// more ado: its fill time on a shared machine lies near the boundary between levels 1 and 2
    /// and moves with the load, so timing alone would pick one or the other from launch to launch.
    /// Otherwise the median of the warm rounds decides (<see cref="SuitedLevel(int, double)"/>).
    /// </summary>
    public static int SuitedLevel(int current, string renderer, IReadOnlyList<double> roundsMs)
    {
        if (current < 3)
            return current;
        if (IsSoftwareRenderer(renderer))
            return 1;
        return roundsMs.Count == 0 ? current : SuitedLevel(current, WarmFillMs(roundsMs));
    }

    /// <summary>The median of the rounds after the first (the first alone when there is one).</summary>
    public static double WarmFillMs(IReadOnlyList<double> roundsMs)
    {
        var warm = roundsMs.Skip(roundsMs.Count > 1 ? 1 : 0).Order().ToArray();
        return warm.Length % 2 == 1 ? warm[warm.Length / 2] : (warm[warm.Length / 2 - 1] + warm[warm.Length / 2]) / 2;
    }

    /// <summary>
    /// Set by the game when the player has no stored level yet (the first launch): a backend that
    /// can time its GPU measures the machine once, sets <see cref="Level"/> to <see cref="SuitedLevel"/>
    /// and calls this with it, so the game can keep it. Null once measured, or when nothing asks.
    /// </summary>
    public Action<int>? OnMeasured { get; set; }
}
