namespace WexaVelm.Game;

/// <summary>What the night shift adds to the engine (generated assets: clips, noise texture, shaders).</summary>
public static class NightSetup
{
    public static void Configure(Engine engine, LaunchOptions options)
    {
    }
}
