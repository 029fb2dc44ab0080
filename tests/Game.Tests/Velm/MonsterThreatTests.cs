using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// The monster of "velm" as a player meets it, headless: seen before it wakes, woken behind at a
/// run, following a player who got away round the loop to wait in the lobby, and the catch that
/// turns the view to its face before the end panel.
/// </summary>
public sealed class MonsterThreatTests : IDisposable
{
    const double Frame = 1.0 / 60;
    Engine _engine;

    public MonsterThreatTests() => _engine = Start("velm");

    static Engine Start(string scene)
    {
        var engine = new Engine(new EngineOptions { Seed = 5, SettingsDirectory = TestFolders.New(), StartScene = scene });
        GameSetup.Configure(engine, LaunchOptions.Parse(["--scene", scene]));
        engine.Start();
        engine.Step(Frame);
        return engine;
    }

    public void Dispose() => _engine.Dispose();

    SceneObject Find(string name) => _engine.Scenes.FindAnywhere(name) ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\"");

    MonsterController Monster => Find("Monster").GetComponent<MonsterController>()!;

    Transform Player => Find("Player").Transform;

    void Steps(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Frame)
            _engine.Step(Frame);
    }

    void StartPass(int passesWalked)
    {
        PassContinue.Replay(GameManager.instance!, passesWalked);
        _engine.Step(Frame);
    }

    void PutPlayer(Vector3 at)
    {
        Player.Position = at;
        Steps(0.1);
    }

    [Theory]
    [InlineData(3, new int[0])]
    [InlineData(4, new[] { 4 })]
    [InlineData(5, new[] { 5 })]
    [InlineData(6, new[] { 6 })]
    [InlineData(7, new int[0])]  // the monster itself is out: nothing to glimpse
    public void It_is_glimpsed_on_the_passes_before_it_wakes_and_gone_when_the_player_comes_near(int passesWalked, int[] showing)
    {
        StartPass(passesWalked);
        Steps(MonsterGlimpse.SettleSeconds + 0.1);
        var glimpses = _engine.Scenes.FindAll<MonsterGlimpse>();
        Assert.Equal(3, glimpses.Count);
        Assert.Equal(showing, glimpses.Where(g => g.Showing).Select(g => g.pass).ToArray());
        foreach (var glimpse in glimpses.Where(g => g.Showing))
        {
            PutPlayer(glimpse.Transform.Position + new Vector3(1.5f, 0.05f, 0));
            Assert.False(glimpse.Showing);
            // Gone for the rest of the pass, even once the player has walked off again.
            PutPlayer(VelmStart);
            Assert.False(glimpse.Showing);
        }
    }

    static readonly Vector3 VelmStart = new(0, 0.05f, 2.2f);

    [Fact]
    public void Woken_behind_it_runs_a_player_who_got_away_finds_it_waiting_in_the_lobby_and_it_comes_at_a_walk()
    {
        // Level 3, the building with the monster out from the first pass: in "velm" the pass after it is the floor giving way.
        _engine.Dispose();
        _engine = Start("3");
        var monster = Monster;
        Assert.False(monster.IsChasing);
        // Past the storage room: it wakes in its room and runs.
        PutPlayer(new Vector3(0, 0.05f, 33.5f));
        Assert.True(monster.IsChasing);
        Assert.Equal(MoveMode.Run, monster.moveMode);
        Assert.Equal(monster.runSpeed, monster.navMeshAgent!.Speed);
        Assert.True(monster.runSpeed > 3.5f, "it must outrun a walking player");

        // The player reaches the end of the pass first: it follows round and waits in the lobby, still.
        PutPlayer(new Vector3(28.5f, 2.45f, 46f));
        Assert.False(monster.IsChasing);
        Assert.True(Vector3.Distance(monster.Transform.Position, VelmData.Marker("MonsterWaitsAhead")) < 0.5f);
        SceneObject? player = null;
        for (var t = 0.0; t < 10 && player is not { ActiveInHierarchy: true }; t += Frame)
        {
            _engine.Step(Frame);
            player = _engine.Scenes.FindAnywhere("Player");
        }
        Assert.True(player is { ActiveInHierarchy: true }, "the loop hands a walking player back");
        Assert.True(Vector3.Distance(monster.Transform.Position, VelmData.Marker("MonsterWaitsAhead")) < 0.5f);

        // The first steps into the lobby wake it where it waits: toward the player, at its walk.
        player!.Transform.Position = VelmData.Velm.Triggers!.Single(t => t.Kind == "lobbyWake").At with { Y = 0.05f };
        Steps(0.1);
        Assert.True(monster.IsChasing);
        Assert.Equal(MoveMode.Walk, monster.moveMode);
        Assert.True(monster.walkSpeed < 3.5f, "a walking player must be able to get past it");
    }

    [Fact]
    public void On_the_pass_that_opens_the_floor_it_does_not_follow_round_to_the_lobby()
    {
        StartPass(7);
        var monster = Monster;
        PutPlayer(new Vector3(0, 0.05f, 33.5f));
        Assert.True(monster.IsChasing);
        // Into the loop: the eighth checkpoint takes the lobby floor away, and the player falls into the holes.
        PutPlayer(new Vector3(28.5f, 2.45f, 46f));
        Steps(0.5);
        Assert.False(Find("LobbyFloor").ActiveSelf);
        Assert.True(Vector3.Distance(monster.Transform.Position, VelmData.Marker("MonsterWaitsAhead")) > 5);
    }

    [Theory]
    [InlineData(false, 0.2, 3)]
    [InlineData(true, 0.2, 40)]    // the softer scare has only begun to turn
    [InlineData(true, 1.0, 3)]
    public void The_catch_turns_the_view_to_its_face_and_the_end_panel_comes_half_a_second_after_the_touch(bool softer, double after, float degrees)
    {
        _engine.Settings.SetInt(ComfortSettings.SofterScareKey, softer ? 1 : 0);
        StartPass(7);
        var monster = Monster;
        // It stands behind the player's right shoulder; the player looks up corridor A.
        PutPlayer(new Vector3(0, 0.05f, 20f));
        monster.navMeshAgent!.Warp(Player.Position + new Vector3(0.3f, 0, -0.4f));
        Steps(Frame * 2);
        var panel = Find("endPanel");
        Assert.True(monster.GetComponent<MonsterCatch>()!.Holding);
        var turned = 0.0;
        for (; turned < after; turned += Frame)
        {
            _engine.Step(Frame);
            Assert.False(panel.ActiveSelf && turned < 0.45, "the end panel came before half a second");
        }
        var camera = Player.SceneObject.GetComponentInChildren<Camera>()!.Transform;
        var face = monster.Transform.Find(MonsterBody.HeadPath)!.Position + new Vector3(0, 0.3f, 0);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(camera.Forward, Vector3.Normalize(face - camera.Position)), -1, 1)) * 180 / MathF.PI;
        if (softer && after < 0.5)
            Assert.True(angle > degrees, $"the softer scare already faces it ({angle:0.0}°)");
        else
            Assert.True(angle < degrees, $"the view is {angle:0.0}° off its face");
        Steps(1.0);
        Assert.True(panel.ActiveSelf);
    }
}
