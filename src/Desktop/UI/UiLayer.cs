using System.Numerics;
using Raylib_cs;

namespace WexaVelm.Desktop.UI;

/// <summary>
/// An image that comes to one textured quad: a picture's <paramref name="Source"/> texels (or the
/// white texture for a plain colour) stretched over <paramref name="Area"/> (window pixels) and tinted.
/// </summary>
internal readonly record struct UiLayer(Texture2D Texture, Rectangle Source, Rectangle Area, Color Tint)
{
    /// <summary>Draws the quad through Raylib's batch, blended over what is there.</summary>
    public void Draw() => Raylib.DrawTexturePro(Texture, Source, Area, Vector2.Zero, 0, Tint);
}
