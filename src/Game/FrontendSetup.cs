namespace WexaVelm.Game;

/// <summary>What the menus, the host bridge and the start-up notice add to the engine (start-up routine, host options, assets).</summary>
public static class FrontendSetup
{
    public static void Configure(Engine engine, LaunchOptions options)
    {
    }
}
