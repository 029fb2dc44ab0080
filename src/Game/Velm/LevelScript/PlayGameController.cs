using WexaVelm.Game.Velm.Triggers;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// A loop trigger. The player walking in is swapped for a driven copy at the loop's start and the
/// pass is counted for the level script. While the shared <see cref="isPlay"/> is on, every loop
/// trigger of the scene carries the player, so two whose ways agree carry it at twice the speed.
/// </summary>
public sealed class PlayGameController : LoopTrigger
{
    /// <summary>The driven move is on; one flag for every loop trigger. It outlives a scene load unless reset (see <see cref="KeptStatics"/>).</summary>
    public static bool isPlay;

    public bool calculateCount = true;

    protected override bool Driving => isPlay;

    protected override void Begin()
    {
        isPlay = true;
        if (calculateCount && GameManager.instance.IsAlive())
            GameManager.instance.playCount = GameManager.instance.playCount + 1;
    }
}
