namespace WexaVelm.Game.Exploration;

/// <summary>A wake-up volume: the player walking in starts (or restarts) the monster's chase. It stays armed.</summary>
public sealed class MonsterStateTrigger : Component
{
    public MonsterController? monster;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || !monster.IsAlive())
            return;
        monster.player = other.SceneObject.Transform;
        monster.Move();
    }
}
