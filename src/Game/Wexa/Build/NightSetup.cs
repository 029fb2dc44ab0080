using WexaVelm.Game.Wexa.Office;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>What the night shift adds to the engine: the noise texture and the noise shader its cameras use.</summary>
public static class NightSetup
{
    public const string NoiseShaderPath = "Shaders/night-noise";
    const int NoiseSize = 256;

    public static void Configure(Engine engine, LaunchOptions options)
    {
        engine.Resources.Register(CameraEffects.NoiseTexturePath, MakeNoiseTexture());
        if (engine.Resources.LoadText(NoiseShaderPath) is { } source)
            engine.Resources.Register(NoiseShaderPath, new Shader("night-noise", source));
    }

    /// <summary>Tiling grey static with a little vertical smear, the grain of an old camera feed.</summary>
    public static Texture2D MakeNoiseTexture()
    {
        var texture = new Texture2D("night-noise", NoiseSize, NoiseSize) { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Point };
        var random = new GameRandom(2024);
        var pixels = texture.Pixels;
        for (var y = 0; y < NoiseSize; y++)
        {
            for (var x = 0; x < NoiseSize; x++)
            {
                var above = y > 0 ? pixels[((y - 1) * NoiseSize + x) * 4] / 255f : 0.5f;
                var value = random.Value * 0.75f + above * 0.25f;
                var i = (y * NoiseSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)(value * 255);
                pixels[i + 3] = 255;
            }
        }
        texture.Apply();
        return texture;
    }
}
