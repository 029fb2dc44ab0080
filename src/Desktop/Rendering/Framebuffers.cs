using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>A framebuffer to draw into and its size in pixels; id 0 is the window's own.</summary>
internal readonly record struct FramebufferTarget(uint Id, int Width, int Height)
{
    public static FramebufferTarget Window(int width, int height) => new(0, width, height);

    public static FramebufferTarget Of(RenderTexture2D image) => new(image.Id, image.Texture.Width, image.Texture.Height);
}

/// <summary>The GL side of switching framebuffers: Rlgl in the game, a recorder in tests.</summary>
internal interface IFramebufferCalls
{
    /// <summary>Sends what is batched so far to the framebuffer it was meant for.</summary>
    void Flush();

    /// <summary>Binds the framebuffer and frames it whole: viewport, pixel-sized 2D projection, no model-view.</summary>
    void Use(FramebufferTarget target);
}

/// <summary>
/// Which framebuffer the frame draws into now and which one each switch returns to. Every switch
/// (into an off-screen image, back out of one, or of the frame's own framebuffer) binds the target
/// and gives it its own viewport and projection again, so nothing drawn after an image of another
/// size lands in a corner of the window. Raylib's texture mode instead restores the window's size
/// from the start of the run, which a resize or full screen leaves stale.
/// </summary>
internal sealed class Framebuffers(IFramebufferCalls calls)
{
    readonly Stack<FramebufferTarget> _into = new();
    FramebufferTarget _frame;

    /// <summary>The framebuffer drawn into now.</summary>
    public FramebufferTarget Current => _into.Count > 0 ? _into.Peek() : _frame;

    /// <summary>The frame's own framebuffer: the window, or the multisampled one its cameras draw into.</summary>
    public FramebufferTarget Frame => _frame;

    /// <summary>A new frame draws into the window at its framebuffer size.</summary>
    public void BeginFrame(int windowWidth, int windowHeight)
    {
        _into.Clear();
        _frame = FramebufferTarget.Window(windowWidth, windowHeight);
        calls.Use(_frame);
    }

    /// <summary>From now on the frame's own drawing goes into <paramref name="target"/> (and back to it after each image).</summary>
    public void SetFrame(FramebufferTarget target)
    {
        calls.Flush();
        _frame = target;
        if (_into.Count == 0)
            calls.Use(target);
    }

    /// <summary>Draws into <paramref name="target"/> until the returned scope ends, then into what was drawn into before.</summary>
    public Scope Into(FramebufferTarget target)
    {
        calls.Flush();
        _into.Push(target);
        calls.Use(target);
        return new Scope(this, _into.Count);
    }

    /// <summary>Frames the current target whole again, after a camera drew into a part of it.</summary>
    public void Reframe()
    {
        calls.Flush();
        calls.Use(Current);
    }

    void Leave(int depth)
    {
        if (_into.Count != depth)
            throw new InvalidOperationException($"Framebuffer scopes ended out of order ({_into.Count} open, this one was number {depth}).");
        calls.Flush();
        _into.Pop();
        calls.Use(Current);
    }

    /// <summary>The time an image is drawn into; ending it returns to the framebuffer before.</summary>
    public readonly struct Scope(Framebuffers owner, int depth) : IDisposable
    {
        public void Dispose() => owner.Leave(depth);
    }
}

/// <summary>Framebuffer switches through Rlgl.</summary>
internal sealed class RlglFramebufferCalls : IFramebufferCalls
{
    public void Flush() => Rlgl.DrawRenderBatchActive();

    public void Use(FramebufferTarget target)
    {
        if (target.Id == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, target.Width, target.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Width, target.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
