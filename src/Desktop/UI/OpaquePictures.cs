using System.Runtime.CompilerServices;
using Picture = WexaVelm.Platform.Rendering.Texture2D;

namespace WexaVelm.Desktop.UI;

/// <summary>Whether every texel of a picture is fully opaque: read once, and again after the picture changes.</summary>
internal sealed class OpaquePictures
{
    readonly ConditionalWeakTable<Picture, Entry> _read = new();

    public bool IsOpaque(Picture picture)
    {
        if (_read.TryGetValue(picture, out var entry) && entry.Version == picture.Version)
            return entry.Opaque;
        var opaque = AllOpaque(picture.Pixels);
        _read.AddOrUpdate(picture, new Entry(picture.Version, opaque));
        return opaque;
    }

    /// <summary>Every fourth byte (the alpha of RGBA) at 255.</summary>
    internal static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
                return false;
        }
        return true;
    }

    sealed record Entry(int Version, bool Opaque);
}
