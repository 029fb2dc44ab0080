using Raylib_cs;
using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Desktop;

/// <summary>The game's icon on the window (title bar, task bar, switcher), painted at start: no picture file ships for it.</summary>
static class RaylibWindowIcon
{
    // The sizes window managers ask for; larger ones cost painting time for no gain on a title bar.
    static readonly int[] Sizes = [16, 32, 48, 64, 128];

    public static unsafe void Set()
    {
        var pixels = Sizes.Select(size => GameIcon.Paint(size).ToRgba()).ToArray();
        var handles = pixels.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[Sizes.Length];
            for (var i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window system copies the pixels; the arrays may go once this returns.
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
        finally
        {
            foreach (var handle in handles)
                handle.Free();
        }
    }
}
