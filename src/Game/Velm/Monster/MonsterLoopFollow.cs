using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Monster;

/// <summary>
/// On the loop trigger: a monster still after the player when the pass closes follows it round.
/// It stops and is put where the loop returns the player (<see cref="waitPoint"/>), so the player
/// comes back into the lobby to find it waiting ahead; a wake-up volume there
/// (<see cref="MonsterStateTrigger.onlyNear"/>) sets it on again. When the pass that closes takes
/// the lobby's floor away (<see cref="lobbyFloor"/> off: the way down has opened) there is no
/// lobby to wait in, and it stays behind.
/// </summary>
public sealed class MonsterLoopFollow : Component
{
    public MonsterController? monster;
    public Transform? waitPoint;
    public SceneObject? lobbyFloor;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerSwap.PlayerTag) && monster.IsAlive() && monster.IsChasing)
            StartRoutine(FollowRound());
    }

    // A frame later: the loop's own count (and what its checkpoint switches) has happened by then.
    IEnumerable<Wait> FollowRound()
    {
        yield return Wait.NextFrame;
        if (!monster.IsAlive() || !monster.IsChasing || !waitPoint.IsAlive() || lobbyFloor.IsAlive() && !lobbyFloor.ActiveInHierarchy)
            yield break;
        if (monster.navMeshAgent.IsAlive())
            monster.navMeshAgent.Warp(waitPoint.Position);
        else
            monster.Transform.Position = waitPoint.Position;
        monster.Transform.Rotation = waitPoint.Rotation;
        // Stopped where it now stands, not where it was going.
        monster.Idle();
        Log.Info("The monster follows round the loop");
    }
}
