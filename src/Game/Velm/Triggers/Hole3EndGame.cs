using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>The bottom of the third hole: the carried copy becomes a walking player again, and the heartbeat comes back.</summary>
public sealed class Hole3EndGame : LevelTrigger
{
    public SceneObject? playerPrafab;

    protected override string? EntryTag => PlayerSwap.HolePlayerTag;

    protected override void Fire(SceneObject entering)
    {
        if (!playerPrafab.IsAlive())
            return;
        VelmSound.Play(VelmSound.HeartbeatTag);
        PlayerSwap.WalkAgain(entering, playerPrafab, Transform.Position, entering.Transform.Rotation);
    }
}
