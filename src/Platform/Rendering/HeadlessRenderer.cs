namespace WexaVelm.Platform.Rendering;

/// <summary>
/// The renderer of runs without a window: it draws nothing but runs every camera's post-process
/// passes in the same order a backend would, so what the passes do for the game happens headless too.
/// </summary>
public sealed class HeadlessRenderer : RendererSystem
{
    readonly HeadlessPostProcessContext _context = new();

    protected override void RenderCamera(Camera camera, IReadOnlyList<IPostProcessPass> passes)
    {
        if (passes.Count == 0)
            return;
        var size = camera.PixelSize;
        _context.Reset((int)size.X, (int)size.Y);
        for (var i = 0; i < passes.Count; i++)
            RunPass(passes[i], _context);
    }
}
