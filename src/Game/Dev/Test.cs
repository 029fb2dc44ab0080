using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Dev;

/// <summary>
/// A developer's shortcut: eight passes of the loop at once, so the whole main line runs in one
/// press. Its button exists only when the game is started with <c>--developer</c>.
/// </summary>
public sealed class Test : Component
{
    public const string Option = "developer";

    /// <summary>Set from the command line at start-up; scenes build the test button only when it is on.</summary>
    public sealed class RunState
    {
        public bool DeveloperMode;
    }

    public static bool DeveloperMode(Engine engine) => engine.Service<RunState>().DeveloperMode;

    public void test1()
    {
        if (!GameManager.instance.IsAlive())
            return;
        for (var i = 0; i < 8; i++)
            GameManager.instance.playCount = GameManager.instance.playCount + 1;
    }
}
