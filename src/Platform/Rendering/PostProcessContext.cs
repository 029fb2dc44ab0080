namespace WexaVelm.Platform.Rendering;

/// <summary>The camera image a pass works on, and the way to draw it through a material.</summary>
public abstract class PostProcessContext
{
    public abstract int SourceWidth { get; }

    public abstract int SourceHeight { get; }

    /// <summary>Draws the source image full screen into the destination through <paramref name="material"/>.</summary>
    public abstract void Blit(Material material);
}
