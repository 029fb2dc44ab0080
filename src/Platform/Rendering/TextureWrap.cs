/*
 * Choices for a texture's Wrap property, which starts as Clamp although Repeat is the zero value.
 */
namespace WexaVelm.Platform.Rendering;

public enum TextureWrap
{
    Repeat,
    Clamp,
}
