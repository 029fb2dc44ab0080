using System.Numerics;
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench.Players;

// Shared by the chase benchmark and its allocation test (linked into the game's tests).
/// <summary>Walks the player up and down corridor A and keeps the monster after it.</summary>
public sealed class ChaseStandIn : Component
{
    JoystickController_v2? _stick;
    SceneObject? _player;
    MonsterController? _monster;

    public bool Chasing => _monster.IsAlive() && _monster.IsChasing;

    protected override void Update()
    {
        if (!_stick.IsAlive())
            _stick = Scenes.FindFirst<JoystickController_v2>();
        if (!_player.IsAlive())
            _player = Scenes.FindAnywhere("Player");
        if (!_monster.IsAlive())
            _monster = Scenes.FindFirst<MonsterController>();
        if (_stick is null || _player is null || _monster is null)
            return;
        _stick.SetFromKeys(Vector2.UnitY);
        var t = _player.Transform;
        var forward = t.Forward.Z;
        if (t.Position.Z > 33 && forward > 0 || t.Position.Z < 8 && forward < 0)
            t.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        if (!_monster.IsChasing)
        {
            _monster.player = t;
            _monster.RePointMonster();
        }
    }
}
