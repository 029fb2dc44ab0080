using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// Copies a framebuffer's pixels into another of the same size, one for one. On software GL that is
/// a copy of memory, where drawing the same picture as a textured quad runs a shader for every pixel.
/// </summary>
internal static unsafe class FramebufferCopy
{
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000, Nearest = 0x2600;

    static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> s_blit;
    static bool s_looked;

    /// <summary>False when this GL cannot copy between framebuffers (the caller then draws the picture).</summary>
    public static bool TryCopy(FramebufferTarget from, FramebufferTarget to, Framebuffers framebuffers)
    {
        if (!s_looked)
        {
            s_blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)GlEntryPoints.Find("glBlitFramebuffer");
            s_looked = true;
        }
        if (s_blit == null || from.Width != to.Width || from.Height != to.Height)
            return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, to.Id);
        s_blit(0, 0, from.Width, from.Height, 0, 0, to.Width, to.Height, ColorBufferBit, Nearest);
        // Binds the target for reading and drawing again and frames it.
        framebuffers.Reframe();
        return true;
    }
}
