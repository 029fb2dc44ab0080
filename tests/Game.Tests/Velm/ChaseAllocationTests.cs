using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// The chase's steady frames cost the collector nothing: "velm" at its seventh checkpoint, the
/// player walking up and down corridor A with the monster after it (re-pathing, footsteps, the
/// heartbeat). Frames with an event (a catch, an ambience cycle) may allocate; the measure is the
/// least of a few one-second runs, and one of them falls between events.
/// </summary>
public sealed class ChaseAllocationTests
{
    sealed class Walker : Component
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
            if (t.Position.Z > 33 && t.Forward.Z > 0 || t.Position.Z < 8 && t.Forward.Z < 0)
                t.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            if (!_monster.IsChasing)
            {
                _monster.player = t;
                _monster.RePointMonster();
            }
        }
    }

    [Fact]
    public void A_second_of_the_chase_between_events_allocates_nothing()
    {
        var options = LaunchOptions.Parse(["--scene", "velm", "--host", "test"], GameSetup.CommandLine);
        using var engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = TestFolders.New(), StartScene = "velm", Headless = true });
        GameSetup.Configure(engine, options);
        engine.Start();
        engine.Step(1.0 / 60);
        for (var i = 0; i < 7; i++)
            GameManager.instance!.playCount++;
        var walker = new SceneObject("Walker").AddComponent<Walker>();
        for (var i = 0; i < 60 * 10; i++)
            engine.Step(1.0 / 60);
        Assert.True(walker.Chasing);

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 60; i++)
                engine.Step(1.0 / 60);
        }, tries: 5));
    }
}
