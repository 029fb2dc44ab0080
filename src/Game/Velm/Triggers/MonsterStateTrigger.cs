using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// A wake-up volume: the player walking in starts (or restarts) the monster's chase. It stays armed.
/// A monster woken from its own start comes after the player at the pace it was given; one that
/// was left somewhere else (where a pass ended, ahead of the player) comes at
/// <see cref="aheadMode"/> when that is set: toward the player, at a stalk a sprint can get past.
/// </summary>
public sealed class MonsterStateTrigger : LevelTrigger
{
    /// <summary>Metres from its start within which the monster counts as coming out of its room.</summary>
    public const float AtStart = 3f;

    public MonsterController? monster;
    /// <summary>The pace of a monster that waits ahead; null: always its own.</summary>
    public MoveMode? aheadMode;
    /// <summary>When set, the volume wakes only a monster standing within <see cref="AtStart"/> of it (one waiting there).</summary>
    public Transform? onlyNear;
    MoveMode _ownMode;
    bool _ownKnown;

    protected override void Fire(SceneObject entering)
    {
        if (!monster.IsAlive())
            return;
        if (onlyNear.IsAlive() && Vector3.Distance(monster.Transform.Position, onlyNear.Position) > AtStart)
            return;
        if (aheadMode is { } ahead)
        {
            if (!_ownKnown)
            {
                _ownMode = monster.moveMode;
                _ownKnown = true;
            }
            var home = Vector3.Distance(monster.Transform.Position, monster.StartPoint) <= AtStart;
            monster.moveMode = home ? _ownMode : ahead;
        }
        monster.player = entering.Transform;
        monster.Move();
    }
}
