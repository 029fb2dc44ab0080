





using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>The bottom of the third hole: the carried copy becomes a walking player again, and the heartbeat comes back.</summary>
public sealed class Hole3EndGame : Component
{
    public SceneObject? playerPrafab;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (!entering.CompareTag(PlayerSwap.HolePlayerTag) || !playerPrafab.IsAlive())
            return;
        var rotation = entering.Transform.Rotation;
        var view = PlayerSwap.ViewOf(entering);
        if (AudioManager.instance.IsAlive())
            AudioManager.instance.PlayAudio(MonsterController.HeartBeatTag, 1);
        // The walking player faces where the carried one looked, not where its body happened to point.
        var copy = PlayerSwap.Replace(entering, playerPrafab, Transform.Position, view is { } v ? PlayerSwap.Yaw(PlayerSwap.YawOf(v)) : rotation);
        if (view is { } seen)
            PlayerSwap.Face(copy, seen, bodyTurns: true);
    }
}
