using WexaVelm.Game.Velm.Triggers;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// A loop trigger. The player walking in is swapped for a driven copy at the loop's start and the
/// pass is counted for the level script. The shared <see cref="isPlay"/> says the drive is on; the
/// loop trigger that fired last carries the player, so a second trigger in the scene neither
/// pushes twice nor adds speed.
/// </summary>
public sealed class PlayGameController : LoopTrigger
{
    static PlayGameController() => Engine.RunStarting += () =>
    {
        isPlay = false;
        s_driving = null;
    };

    /// <summary>The driven move is on; one flag for every loop trigger, and it outlives a reload.</summary>
    public static bool isPlay;

    // The trigger that carries the player while the flag is on.
    static PlayGameController? s_driving;

    public bool calculateCount = true;

    protected override bool Driving
    {
        get
        {
            if (!isPlay)
                return false;
            // The flag on with no live trigger behind it (switched on from outside, or kept
            // through a reload): the first loop trigger to look carries the player.
            if (!s_driving.IsAlive())
                s_driving = this;
            return s_driving == this;
        }
    }

    protected override void Begin()
    {
        isPlay = true;
        s_driving = this;
        if (calculateCount && GameManager.instance.IsAlive())
            GameManager.instance.playCount = GameManager.instance.playCount + 1;
    }
}
