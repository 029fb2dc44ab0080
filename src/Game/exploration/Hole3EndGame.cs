using WexaVelm.Game.Audio;

namespace WexaVelm.Game.Exploration;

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
        if (AudioManager.instance.IsAlive())
            AudioManager.instance.PlayAudio(MonsterController.HeartBeatTag, 1);
        PlayerSwap.Replace(entering, playerPrafab, Transform.Position, rotation);
    }
}
