using System.Runtime.InteropServices;
using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// OpenGL functions that Raylib's binding does not wrap (multisampled renderbuffers, flush). Raylib's
/// native library keeps every GL function it loaded in an exported "glad_" pointer; where a build
/// does not export those, the platform's own GL loader is asked.
/// </summary>
internal static unsafe class GlEntryPoints
{
    static nint s_raylib;
    static nint s_gl;
    static delegate* unmanaged<byte*, nint> s_getProcAddress;
    static delegate* unmanaged<void> s_flush;
    static bool s_flushLooked;
    static delegate* unmanaged<int, int*, void> s_getIntegerv;

    /// <summary>
    /// glFlush: hands what is drawn so far to the GL. A software rasterizer starts on it at once,
    /// while the rest of the frame is submitted, instead of waiting for the frame's end.
    /// </summary>
    public static void Flush()
    {
        if (!s_flushLooked)
        {
            s_flushLooked = true;
            s_flush = (delegate* unmanaged<void>)Find("glFlush");
        }
        if (s_flush != null)
            s_flush();
    }

    /// <summary>The GL's viewport as it is now (x, y from the bottom left, width, height); all zero when it cannot be read.</summary>
    public static (int X, int Y, int Width, int Height) Viewport()
    {
        const int ViewportQuery = 0x0BA2;
        if (s_getIntegerv == null)
            s_getIntegerv = (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");
        if (s_getIntegerv == null)
            return default;
        var values = stackalloc int[4];
        s_getIntegerv(ViewportQuery, values);
        return (values[0], values[1], values[2], values[3]);
    }

    /// <summary>
    /// Makes a one-channel texture read as white with its channel as alpha, the way a white
    /// gray-and-alpha picture reads, at half its memory. False (texture unchanged) where the GL
    /// cannot swizzle.
    /// </summary>
    public static bool ReadAsCoverage(uint texture)
    {
        const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, One = 1, Red = 0x1903;
        if (!s_parameterLooked)
        {
            s_parameterLooked = true;
            s_texParameteriv = (delegate* unmanaged<int, int, int*, void>)Find("glTexParameteriv");
        }
        if (s_texParameteriv == null)
            return false;
        var swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture);
        s_texParameteriv(Texture2D, SwizzleRgba, swizzle);
        Rlgl.DisableTexture();
        return true;
    }

    /// <summary>Copies one level of a one-channel texture into <paramref name="into"/> (tightly packed rows); false where the GL cannot read textures back.</summary>
    public static bool ReadLevel(uint texture, int level, byte* into)
    {
        const int Texture2D = 0x0DE1, PackAlignment = 0x0D05, Red = 0x1903, UnsignedByte = 0x1401;
        if (!s_readLooked)
        {
            s_readLooked = true;
            s_getTexImage = (delegate* unmanaged<int, int, int, int, void*, void>)Find("glGetTexImage");
            s_pixelStorei = (delegate* unmanaged<int, int, void>)Find("glPixelStorei");
        }
        if (s_getTexImage == null || s_pixelStorei == null)
            return false;
        Rlgl.EnableTexture(texture);
        s_pixelStorei(PackAlignment, 1);
        s_getTexImage(Texture2D, level, Red, UnsignedByte, into);
        s_pixelStorei(PackAlignment, 4);
        Rlgl.DisableTexture();
        return true;
    }

    static delegate* unmanaged<int, int, int, int, void*, void> s_getTexImage;
    static delegate* unmanaged<int, int, void> s_pixelStorei;
    static bool s_readLooked;

    static delegate* unmanaged<int, int, int*, void> s_texParameteriv;
    static bool s_parameterLooked;

    /// <summary>The function's address in the current GL context, or 0 when it cannot be found.</summary>
    public static nint Find(string name)
    {
        if (s_raylib == 0)
            NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out s_raylib);
        if (s_raylib != 0 && NativeLibrary.TryGetExport(s_raylib, "glad_" + name, out var slot) && *(nint*)slot is var loaded and not 0)
            return loaded;
        return FromPlatform(name);
    }

    static nint FromPlatform(string name)
    {
        if (s_gl == 0)
        {
            var (library, loader) = OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
                : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
                : ("libGL.so.1", "glXGetProcAddressARB");
            if (!NativeLibrary.TryLoad(library, out s_gl))
                return 0;
            if (loader is not null && NativeLibrary.TryGetExport(s_gl, loader, out var address))
                s_getProcAddress = (delegate* unmanaged<byte*, nint>)address;
        }
        if (s_getProcAddress != null)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* text = bytes)
            {
                if (s_getProcAddress(text) is var found and not 0 and not 1 and not 2 and not 3 and not -1)
                    return found;
            }
        }
        return NativeLibrary.TryGetExport(s_gl, name, out var direct) ? direct : 0;
    }
}
