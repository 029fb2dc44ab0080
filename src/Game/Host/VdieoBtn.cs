using WexaVelm.Game.Velm.Monster;

namespace WexaVelm.Game.Host;

/// <summary>The revive button of the end panel: a rewarded video sends the monster back to its start and closes the panel.</summary>
public sealed class VdieoBtn : Component
{
    public SceneObject? endPanel;

    public void AliveVideoReward()
    {
        if (!Constant.instance.IsAlive())
            return;
        Constant.instance.openVideo(() =>
        {
            var monster = Scenes.FindFirst<MonsterController>();
            if (monster.IsAlive())
                monster.RePointMonster();
            if (endPanel.IsAlive())
                endPanel.SetActive(false);
        });
    }
}
