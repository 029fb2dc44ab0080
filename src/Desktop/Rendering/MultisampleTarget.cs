using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// A screen-sized multisampled framebuffer for the 3D views: cameras draw into it with smoothed
/// edges, and it is resolved into the window before the UI, so the UI's many blended layers are
/// drawn once per pixel instead of once per sample (four times the cost on software GL).
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    const int Renderbuffer = 0x8D41;
    const int Rgba8 = 0x8058;
    const int Depth24 = 0x81A6;
    const int ReadFramebuffer = 0x8CA8;
    const int DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;
    const int Nearest = 0x2600;

    readonly delegate* unmanaged<int, uint*, void> _genRenderbuffers;
    readonly delegate* unmanaged<int, uint, void> _bindRenderbuffer;
    readonly delegate* unmanaged<int, int, int, int, int, void> _renderbufferStorageMultisample;
    readonly delegate* unmanaged<int, uint*, void> _deleteRenderbuffers;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blitFramebuffer;
    readonly int _samples;
    uint _framebuffer;
    uint _color;
    uint _depth;

    MultisampleTarget(nint gen, nint bind, nint storage, nint delete, nint blit, int samples)
    {
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)blit;
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)gen;
        _bindRenderbuffer = (delegate* unmanaged<int, uint, void>)bind;
        _renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)storage;
        _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)delete;
        _samples = samples;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Null when this GL lacks multisampled renderbuffers.</summary>
    public static MultisampleTarget? Create(int samples)
    {
        var gen = GlEntryPoints.Find("glGenRenderbuffers");
        var bind = GlEntryPoints.Find("glBindRenderbuffer");
        var storage = GlEntryPoints.Find("glRenderbufferStorageMultisample");
        var delete = GlEntryPoints.Find("glDeleteRenderbuffers");
        var blit = GlEntryPoints.Find("glBlitFramebuffer");
        return gen == 0 || bind == 0 || storage == 0 || delete == 0 || blit == 0 ? null : new MultisampleTarget(gen, bind, storage, delete, blit, samples);
    }

    /// <summary>The GL framebuffer, once <see cref="Prepare"/> made it.</summary>
    public uint Framebuffer => _framebuffer;

    /// <summary>
    /// Makes sure it exists at the given size (storage is remade when the size changes); false if
    /// GL refused it. It is not bound here: <see cref="Framebuffers"/> binds and frames it.
    /// </summary>
    public bool Prepare(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (width != Width || height != Height || _framebuffer == 0)
        {
            Release();
            _framebuffer = Rlgl.LoadFramebuffer();
            _color = Storage(Rgba8, width, height);
            _depth = Storage(Depth24, width, height);
            Rlgl.FramebufferAttach(_framebuffer, _color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
            Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            if (!Rlgl.FramebufferComplete(_framebuffer))
            {
                Release();
                Rlgl.DisableFramebuffer();
                return false;
            }
            Width = width;
            Height = height;
        }
        return true;
    }

    /// <summary>Copies the smoothed image into the window's framebuffer (the caller then draws into the window).</summary>
    public void ResolveToWindow()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        _blitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBufferBit, Nearest);
    }

    uint Storage(int format, int width, int height)
    {
        uint id;
        _genRenderbuffers(1, &id);
        _bindRenderbuffer(Renderbuffer, id);
        _renderbufferStorageMultisample(Renderbuffer, _samples, format, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    void Release()
    {
        if (_framebuffer != 0)
            Rlgl.UnloadFramebuffer(_framebuffer);
        foreach (var id in new[] { _color, _depth })
        {
            if (id == 0)
                continue;
            var copy = id;
            _deleteRenderbuffers(1, &copy);
        }
        _framebuffer = _color = _depth = 0;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
