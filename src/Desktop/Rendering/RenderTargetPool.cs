/*
 * Lends render textures by exact pixel size. Rent marks a slot taken, loading a texture only when
 * no free one fits; Return makes it available again, and Sweep unloads slots left idle.
 */
using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// Off-screen images for cameras with passes (and scaled rendering), reused from frame to frame
/// by size; sizes no longer asked for are freed.
/// </summary>
internal sealed class RenderTargetPool : IDisposable
{
    const long UnusedFrames = 120;

    readonly List<Slot> _slots = [];

    public int Count => _slots.Count;

    public RenderTexture2D Rent(int width, int height, long frame)
    {
        foreach (var slot in _slots)
        {
            if (!slot.Rented && slot.Target.Texture.Width == width && slot.Target.Texture.Height == height)
            {
                slot.Rented = true;
                slot.LastUsedFrame = frame;
                return slot.Target;
            }
        }
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _slots.Add(new Slot { Target = target, Rented = true, LastUsedFrame = frame });
        return target;
    }

    public void Return(RenderTexture2D target)
    {
        foreach (var slot in _slots)
        {
            // Matched by framebuffer id, since the struct is a copy; an unknown target changes
            // nothing.
            if (slot.Target.Id == target.Id)
                slot.Rented = false;
        }
    }

    public void Sweep(long frame)
    {
        // Backwards, so RemoveAt shifts only slots already visited.
        for (var i = _slots.Count - 1; i >= 0; i--)
        {
            var slot = _slots[i];
            // Age counts from the last Rent, not the Return: rented at frame 120, a slot survives
            // a sweep at 240 (120 is not above 120) and goes at 241 or later.
            if (!slot.Rented && frame - slot.LastUsedFrame > UnusedFrames)
            {
                Raylib.UnloadRenderTexture(slot.Target);
                _slots.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        // Rented slots are unloaded too, so no borrowed target may be used afterwards.
        foreach (var slot in _slots)
            Raylib.UnloadRenderTexture(slot.Target);
        _slots.Clear();
    }

    sealed class Slot
    {
        public RenderTexture2D Target;
        public bool Rented;
        public long LastUsedFrame;
    }
}
