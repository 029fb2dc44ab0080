namespace WexaVelm.Platform.Rendering;

/// <summary>An image a camera draws into instead of the screen.</summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
