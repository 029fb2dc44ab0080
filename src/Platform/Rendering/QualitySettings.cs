namespace WexaVelm.Platform;

/// <summary>
/// Four quality levels, 0 the lowest:
/// 0 "Low": three-quarter render scale, 4 lights, no anti-aliasing;
/// 1 "Medium": full scale, 8 lights;
/// 2 "High": full scale, 16 lights, 2x supersampled post-process targets;
/// 3 "Ultra": full scale, 32 lights, anti-aliasing on.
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

    public bool AntiAliasing => _level >= 3;
}
