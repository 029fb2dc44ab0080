/*
 * Choices for a texture's Filter property, which starts as Bilinear although Point is the zero
 * value.
 */
namespace WexaVelm.Platform.Rendering;

public enum TextureFilter
{
    Point,
    Bilinear,
}
