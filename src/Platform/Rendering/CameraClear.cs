namespace WexaVelm.Platform.Rendering;

public enum CameraClear
{
    /// <summary>The scene's sky (render settings).</summary>
    Sky,
    SolidColor,
    /// <summary>Keeps what earlier cameras drew; clears depth only.</summary>
    DepthOnly,
}
