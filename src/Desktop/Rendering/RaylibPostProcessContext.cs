using System.Numerics;
using Raylib_cs;
using WexaVelm.Platform;
using Material = WexaVelm.Platform.Material;

namespace WexaVelm.Desktop;

/// <summary>
/// A camera's image on its way through its passes. Each blit draws the current image through the
/// material's shader into a fresh target, which becomes the image the next blit (or the screen)
/// gets. The shader sees the image as texture0, "_SourceSize" (pixels) and the material's
/// parameters; a texture parameter is bound to the next free sampler slot.
/// </summary>
internal sealed class RaylibPostProcessContext(RenderTargetPool pool, ShaderCache shaders, TextureCache textures) : PostProcessContext
{
    RenderTexture2D _image;
    long _frame;

    public override int SourceWidth => _image.Texture.Width;

    public override int SourceHeight => _image.Texture.Height;

    /// <summary>The image after the blits so far (rented from the pool; the caller returns it).</summary>
    public RenderTexture2D Image => _image;

    public void Begin(RenderTexture2D image, long frame)
    {
        _image = image;
        _frame = frame;
    }

    public override void Blit(Material material)
    {
        var width = SourceWidth;
        var height = SourceHeight;
        var destination = pool.Rent(width, height, _frame);
        Raylib.BeginTextureMode(destination);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        var shader = material.Shader is { } source ? shaders.Get(source, _frame) : null;
        if (shader is { Compiled: true })
        {
            Raylib.BeginShaderMode(shader.Shader);
            SetParameters(shader, material, width, height);
        }
        var tint = material.Shader is null ? Handedness.ToRaylib(material.Color) : Raylib_cs.Color.White;
        // Render targets hold their rows bottom up: a negative source height keeps the image upright.
        Raylib.DrawTexturePro(_image.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, tint);
        if (shader is { Compiled: true })
            Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        pool.Return(_image);
        _image = destination;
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
        if (material.Textures is Dictionary<string, Platform.Texture2D?> pictures)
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
