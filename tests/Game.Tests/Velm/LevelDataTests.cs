using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>What the levels' own data does to the building as it is played: the passes' changes, level 1's lamps, level 3's torch.</summary>
public sealed class LevelDataTests
{
    static Engine Start(string scene)
    {
        var options = LaunchOptions.Parse(["--scene", scene]);
        var engine = new Engine(new EngineOptions { Seed = 5, SettingsDirectory = TestFolders.New(), StartScene = scene });
        GameSetup.Configure(engine, options);
        engine.Start();
        engine.Step(1.0 / 60);
        return engine;
    }

    static SceneObject Find(Engine engine, string name) => engine.Scenes.FindAnywhere(name) ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\"");

    [Fact]
    public void Passes_two_and_three_change_the_clinic_each_once_and_a_count_that_skips_ahead_applies_what_it_passed()
    {
        using var engine = Start("velm");
        var script = GameManager.instance!;
        (float DoorZ, bool Tally2, bool Tally3, bool LampA2, float ChairZ) State()
        {
            engine.Step(1.0 / 60);
            return (Find(engine, "WardDoor").Transform.Position.Z, Find(engine, "Tally2").ActiveSelf, Find(engine, "Tally3").ActiveSelf,
                Find(engine, "LampA2").ActiveSelf, Find(engine, "Wheelchair").Transform.Position.Z);
        }
        var start = State();
        Assert.Equal((17.5f, false, false, true), (start.DoorZ, start.Tally2, start.Tally3, start.LampA2));
        script.playCount = 1;
        Assert.Equal(start, State());
        script.playCount = 2;
        var second = State();
        Assert.Equal((18.95f, true, false, true), (second.DoorZ, second.Tally2, second.Tally3, second.LampA2));
        Assert.Equal(start.ChairZ, second.ChairZ);
        // The door put back by the player's own walk stays where the walk left it: a change fires once.
        Find(engine, "WardDoor").Transform.Position = Find(engine, "WardDoor").Transform.Position with { Z = 17.5f };
        script.playCount = 3;
        var third = State();
        Assert.Equal((17.5f, true, true, false), (third.DoorZ, third.Tally2, third.Tally3, third.LampA2));
        Assert.Equal(19.6f, third.ChairZ, 2);

        // A fresh level whose count jumps to 3 gets the changes of passes 2 and 3 at once.
        using var other = Start("velm");
        GameManager.instance!.playCount = 3;
        other.Step(1.0 / 60);
        Assert.True(Find(other, "Tally2").ActiveSelf && Find(other, "Tally3").ActiveSelf);
        Assert.Equal(18.95f, Find(other, "WardDoor").Transform.Position.Z, 2);
    }

    [Fact]
    public void In_level_one_the_lamps_go_out_behind_the_player_and_come_back_at_the_start_of_a_pass()
    {
        using var engine = Start("1");
        var player = Find(engine, "Player");
        string[] lamps = ["LobbyLamp", "LampA1", "LampA2", "LampA3", "LampA4"];
        bool[] Lit()
        {
            engine.Step(1.0 / 60);
            return [.. lamps.Select(l => Find(engine, l).ActiveSelf)];
        }
        Assert.All(Lit(), Assert.True);
        // Three metres past the lobby's lamp (z 3) and corridor A's first (z 10); short of the second (z 19).
        player.Transform.Position = new Vector3(0, 0, 14);
        Assert.Equal([false, false, true, true, true], Lit());
        player.Transform.Position = new Vector3(0, 0.2f, 40f);
        Assert.Equal([false, false, false, false, true], Lit());
        // Back in the lobby, as the loop brings the player round: all lit again.
        player.Transform.Position = new Vector3(0, 0, 2.2f);
        Assert.All(Lit(), Assert.True);
    }

    [Theory]
    [InlineData("3", true)]
    [InlineData("velm", false)]
    [InlineData("1", false)]
    public void Only_the_fourth_floor_is_seen_by_a_torch_and_the_copy_the_loop_carries_keeps_it(string scene, bool torch)
    {
        using var engine = Start(scene);
        foreach (var name in new[] { "Player", "HolePlayer" })
        {
            var template = name == "Player" ? Find(engine, "Player") : Find(engine, "LoopTrigger").GetComponent<PlayGameController>()!.holePlayer;
            var beam = template?.GetComponentsInChildren<Light>(includeInactive: true).FirstOrDefault(l => l.Type == LightType.Spot);
            Assert.Equal(torch, beam is not null);
            if (beam is not null)
                Assert.Equal(Camera.MainCameraTag, beam.Transform.Parent!.SceneObject.Tag);
        }
    }
}
