/*
 * Keeps GPU copies of model pictures and render targets in two dictionaries keyed by object
 * identity. Both Get overloads create an entry on a miss and stamp it with the caller's frame
 * number; Sweep compares those stamps with the current frame and frees what has gone unused. A
 * handle from Get is therefore good only until its entry is swept or the cache disposed, so
 * callers ask again for each frame they draw.
 */
using Raylib_cs;
using Picture = WexaVelm.Platform.Rendering.Texture2D;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// Pictures uploaded on first use and again after <see cref="Picture.Apply"/>; a picture not drawn
/// for a while is freed. Model render textures get their GPU targets here too.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// The limit is exclusive: an entry last used at frame 100 survives a sweep at frame 700 and
    /// goes at 701.
    /// </summary>
    const long UnusedFrames = 600;

    readonly Dictionary<Picture, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Platform.Rendering.RenderTexture, RenderEntry> _targets = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Keys gathered by Sweep before anything is removed, so neither dictionary changes while it is
    /// enumerated; the list is reused to avoid an allocation per sweep.
    /// </summary>
    readonly List<object> _stale = [];

    /// <summary>Raylib's 1×1 white texture, for surfaces without a picture.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public int Count => _textures.Count + _targets.Count;

    public Texture2D Get(Picture picture, long frame)
    {
        if (_textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version != picture.Version)
            {
                // The upload overwrites the existing texture at its first size, so the pixels must
                // still fill that width and height at four bytes each.
                fixed (byte* pixels = picture.Pixels)
                    Raylib.UpdateTexture(entry.Texture, pixels);
                entry.Version = picture.Version;
                // Sampling is set only with an upload, so a changed filter or wrap takes effect
                // once Version changes too.
                ApplySampling(entry.Texture, picture);
            }
            entry.LastUsedFrame = frame;
            return entry.Texture;
        }
        Texture2D texture;
        fixed (byte* pixels = picture.Pixels)
        {
            // The image borrows the pinned managed array, so it must not be passed to UnloadImage.
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        ApplySampling(texture, picture);
        _textures[picture] = new Entry { Texture = texture, Version = picture.Version, LastUsedFrame = frame };
        return texture;
    }

    public RenderTexture2D Get(Platform.Rendering.RenderTexture target, long frame)
    {
        if (!_targets.TryGetValue(target, out var entry))
        {
            // A zero or negative side becomes 1, as a framebuffer needs at least one pixel each
            // way.
            var texture = Raylib.LoadRenderTexture(Math.Max(1, target.Width), Math.Max(1, target.Height));
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            _targets[target] = entry = new RenderEntry { Target = texture };
        }
        entry.LastUsedFrame = frame;
        return entry.Target;
    }

    public void Sweep(long frame)
    {
        _stale.Clear();
        foreach (var (picture, entry) in _textures)
        {
            if (frame - entry.LastUsedFrame > UnusedFrames)
                _stale.Add(picture);
        }
        foreach (var (target, entry) in _targets)
        {
            if (frame - entry.LastUsedFrame > UnusedFrames)
                _stale.Add(target);
        }
        foreach (var key in _stale)
        {
            if (key is Picture picture)
            {
                Raylib.UnloadTexture(_textures[picture].Texture);
                _textures.Remove(picture);
            }
            else if (key is Platform.Rendering.RenderTexture target)
            {
                Raylib.UnloadRenderTexture(_targets[target].Target);
                _targets.Remove(target);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
            Raylib.UnloadTexture(entry.Texture);
        foreach (var entry in _targets.Values)
            Raylib.UnloadRenderTexture(entry.Target);
        // Emptying both dictionaries leaves a second Dispose nothing to free twice.
        _textures.Clear();
        _targets.Clear();
    }

    static void ApplySampling(Texture2D texture, Picture picture)
    {
        // Any filter but Point becomes bilinear, and any wrap but Repeat clamps.
        Raylib.SetTextureFilter(texture, picture.Filter == Platform.Rendering.TextureFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, picture.Wrap == Platform.Rendering.TextureWrap.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    sealed class Entry
    {
        public Texture2D Texture;
        /// <summary>
        /// The picture's Version at the last upload; a mismatch in either direction triggers
        /// another.
        /// </summary>
        public int Version;
        public long LastUsedFrame;
    }

    sealed class RenderEntry
    {
        public RenderTexture2D Target;
        public long LastUsedFrame;
    }
}
