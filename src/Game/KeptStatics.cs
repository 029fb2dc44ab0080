using System.Runtime.CompilerServices;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;

namespace WexaVelm.Game;

/// <summary>
/// The two statics the game keeps on purpose, and the one place that sets them back:
/// <see cref="MonsterController.minDic"/> outlives scenes and starts at 100 with each run, so a
/// reloaded level logs only new minima; <see cref="PlayGameController.isPlay"/> starts off with each
/// run and survives a scene load unless something resets it (the menu buttons, a retry and a
/// continue do). Everything else a run needs is its engine's (<see cref="Engine.Service{T}"/>).
/// </summary>
static class KeptStatics
{
    // The game's assembly is the application here, and the hook must be in place before any
    // run starts, whichever of the game's types that run happens to touch first.
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "The game's own start-up hook.")]
    internal static void Hook() => Engine.RunStarting += _ =>
    {
        MonsterController.minDic = 100;
        PlayGameController.isPlay = false;
    };
}
