using System.Numerics;
using Raylib_cs;
using Material = WexaVelm.Platform.Rendering.Material;
using WexaVelm.Platform.Rendering;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// A camera's image on its way through its passes. Each blit draws the current image through the
/// material's shader into a fresh target, which becomes the image the next blit (or the screen)
/// gets. The shader sees the image as texture0, "_SourceSize" (pixels) and the material's
/// parameters; a texture parameter is bound to the next free sampler slot.
/// A blit is held back until the next one or until <see cref="Settle"/>, so that the camera's
/// very last blit can be drawn straight into its place on screen (<see cref="DrawFinal"/>)
/// instead of into one more full-size image that is then copied there.
/// </summary>
internal sealed class RaylibPostProcessContext(RenderTargetPool pool, ShaderCache shaders, TextureCache textures, Framebuffers framebuffers) : PostProcessContext
{
    RenderTexture2D _image;
    long _frame;
    Material? _pending;

    public override int SourceWidth => _image.Texture.Width;

    public override int SourceHeight => _image.Texture.Height;

    /// <summary>The image after the blits so far (rented from the pool; the caller returns it).</summary>
    public RenderTexture2D Image => _image;

    public void Begin(RenderTexture2D image, long frame)
    {
        _image = image;
        _frame = frame;
        _pending = null;
    }

    public override void Blit(Material material)
    {
        Settle();
        _pending = material;
    }

    /// <summary>Carries out a held-back blit into a fresh image (between passes: the next pass may change the material).</summary>
    public void Settle()
    {
        if (_pending is not { } material)
            return;
        _pending = null;
        var destination = pool.Rent(SourceWidth, SourceHeight, _frame);
        using (framebuffers.Into(FramebufferTarget.Of(destination)))
        {
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Draw(material, new Rectangle(0, 0, SourceWidth, SourceHeight));
        }
        pool.Return(_image);
        _image = destination;
    }

    /// <summary>Draws the camera's result into <paramref name="area"/> of the framebuffer bound now: the held-back blit through its shader, or else the image as it is.</summary>
    public void DrawFinal(Rectangle area)
    {
        if (_pending is { } material)
        {
            _pending = null;
            Draw(material, area);
            return;
        }
        Raylib.DrawTexturePro(_image.Texture, new Rectangle(0, 0, SourceWidth, -SourceHeight), area, Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    void Draw(Material material, Rectangle area)
    {
        var width = SourceWidth;
        var height = SourceHeight;
        var shader = material.Shader is { } source ? shaders.Get(source, _frame) : null;
        if (shader is { Compiled: true })
        {
            Raylib.BeginShaderMode(shader.Shader);
            SetParameters(shader, material, width, height);
        }
        var tint = material.Shader is null ? Handedness.ToRaylib(material.Color) : Raylib_cs.Color.White;
        // Render targets hold their rows bottom up: a negative source height keeps the image upright.
        Raylib.DrawTexturePro(_image.Texture, new Rectangle(0, 0, width, -height), area, Vector2.Zero, 0, tint);
        if (shader is { Compiled: true })
            Raylib.EndShaderMode();
    }

    void SetParameters(GpuShader shader, Material material, int width, int height)
    {
        var raylibShader = shader.Shader;
        var size = shader.Location("_SourceSize");
        if (size >= 0)
            Raylib.SetShaderValue(raylibShader, size, new Vector2(width, height), ShaderUniformDataType.Vec2);
        if (material.Floats is Dictionary<string, float> floats)
        {
            foreach (var (name, value) in floats)
                Raylib.SetShaderValue(raylibShader, shader.Location(name), value, ShaderUniformDataType.Float);
        }
        if (material.Vectors is Dictionary<string, Vector4> vectors)
        {
            foreach (var (name, value) in vectors)
                Raylib.SetShaderValue(raylibShader, shader.Location(name), value, ShaderUniformDataType.Vec4);
        }
        if (material.Textures is Dictionary<string, Platform.Rendering.Texture2D?> pictures)
        {
            foreach (var (name, picture) in pictures)
            {
                var location = shader.Location(name);
                if (location >= 0)
                    Raylib.SetShaderValueTexture(raylibShader, location, picture is null ? TextureCache.White : textures.Get(picture, _frame));
            }
        }
    }
}
