namespace WexaVelm.Platform.Rendering;

/// <summary>A pass context with nothing to draw into: <see cref="Blit"/> only counts.</summary>
internal sealed class HeadlessPostProcessContext : PostProcessContext
{
    int _width;
    int _height;

    public override int SourceWidth => _width;

    public override int SourceHeight => _height;

    public int BlitCount { get; private set; }

    public void Reset(int width, int height)
    {
        _width = width;
        _height = height;
        BlitCount = 0;
    }

    public override void Blit(Material material) => BlitCount++;
}
