namespace WexaVelm.Game.Velm.Triggers;

/// <summary>Shows the figure on the stairs the first time the player passes, then switches itself off.</summary>
public sealed class StairsMonsterTrigger : Component
{
    public SceneObject? monster;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
            return;
        if (monster.IsAlive())
            monster.SetActive(true);
        SceneObject.SetActive(false);
    }
}
