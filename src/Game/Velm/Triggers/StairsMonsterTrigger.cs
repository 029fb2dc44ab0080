namespace WexaVelm.Game.Velm.Triggers;

/// <summary>Shows the figure on the stairs the first time the player passes, then switches itself off.</summary>
public sealed class StairsMonsterTrigger : LevelTrigger
{
    public SceneObject? monster;

    protected override bool FiresOnce => true;

    protected override void Fire(SceneObject entering)
    {
        if (monster.IsAlive())
            monster.SetActive(true);
    }
}
