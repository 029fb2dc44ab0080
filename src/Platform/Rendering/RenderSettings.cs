namespace WexaVelm.Platform.Rendering;

/// <summary>The scene-wide look: linear fog, ambient light and the sky. Reset when a scene is loaded; its builder sets its own.</summary>
public sealed class RenderSettings
{
    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = Color.Gray;

    public float FogStart { get; set; } = 0f;

    public float FogEnd { get; set; } = 300f;

    public Color AmbientLight { get; set; } = new(0.2f, 0.2f, 0.22f);

    public Sky Sky { get; set; } = Sky.Solid(new Color(0.05f, 0.05f, 0.07f));

    /// <summary>The player's brightness, 0 to 1 (see <see cref="BrightnessCurve"/>); it belongs to the player, not the scene, so a scene load keeps it.</summary>
    public float Brightness { get; set; } = BrightnessCurve.Neutral;

    /// <summary>The curve's k for <see cref="Brightness"/>.</summary>
    public float BrightnessLift => BrightnessCurve.Lift(Brightness);

    internal void Reset()
    {
        var fresh = new RenderSettings();
        FogEnabled = fresh.FogEnabled;
        FogColor = fresh.FogColor;
        FogStart = fresh.FogStart;
        FogEnd = fresh.FogEnd;
        AmbientLight = fresh.AmbientLight;
        Sky = fresh.Sky;
    }
}
