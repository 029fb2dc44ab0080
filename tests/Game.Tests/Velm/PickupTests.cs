using WexaVelm.Game.Tests.Frontend;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Tests.Velm;

public sealed class PickupTests
{
    [Theory]
    [InlineData("Player", true)]
    [InlineData("HolePlayer", false)]
    [InlineData("Untagged", false)]
    public void A_pickup_spins_a_fixed_step_a_frame_and_only_the_walking_player_takes_it(string tag, bool taken)
    {
        AutoRotate prop = null!;
        SceneObject panel = null!;
        SceneObject walker = null!;
        using var test = new TestEngine(_ =>
        {
            panel = new SceneObject("Panel");
            panel.SetActive(false);
            var axis = new SceneObject("Axis");
            prop = new SceneObject("Card").AddComponent<AutoRotate>(a =>
            {
                a.speed = 3;
                a.RotatePoint = axis;
                a.BZPanel = panel;
            });
            prop.SceneObject.AddComponent<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = 0.5f;
            });
            walker = new SceneObject("Walker") { Tag = tag };
            walker.Transform.Position = new Vector3(5, 0, 0);
            walker.AddComponent<CapsuleCollider>(c => c.Radius = 0.3f);
        }).Start();
        test.Step(10);
        // Degrees a frame, not a second: ten frames turn it 30 degrees about the axis's up.
        Assert.Equal(30f, prop.Transform.EulerAnglesWorld.Y, 1);
        walker.Transform.Position = Vector3.Zero;
        test.Step(2);
        Assert.Equal(taken, panel.ActiveSelf);
        Assert.Equal(!taken, prop.SceneObject.ActiveSelf);
    }

    public enum After
    {
        StandsReading,
        WalksOn,
        LoopCloses,
    }

    /// <summary>
    /// The card's note in the clinic on pass 4: it types itself, stays up while it types, and goes
    /// once read: a few seconds after its last letter for a player who stands, as soon as the
    /// player has walked on from there, at once when the loop takes the player into the next pass.
    /// </summary>
    [Theory]
    [InlineData(After.StandsReading, 2.5, 6.0)]
    [InlineData(After.WalksOn, 0.5, 2.5)]
    [InlineData(After.LoopCloses, 0, 0.1)]
    public void The_cards_note_goes_once_read_or_walked_on_and_never_into_the_next_pass(After after, double earliest, double latest)
    {
        const double frame = 1.0 / 60;
        var engine = new Engine(new EngineOptions { Seed = 5, SettingsDirectory = TestFolders.New(), StartScene = "velm" });
        using var _ = engine;
        GameSetup.Configure(engine, LaunchOptions.Parse(["--scene", "velm"]));
        engine.Start();
        engine.Step(frame);
        GameManager.instance!.playCount = 4;
        engine.Step(frame);
        var player = engine.Scenes.FindAnywhere("Player")!.Transform;
        var card = engine.Scenes.FindAnywhere("bz")!;
        Assert.True(card.ActiveSelf);
        player.Position = card.Transform.Position with { Y = 0 };
        engine.Step(frame);
        engine.Step(frame);
        var note = engine.Scenes.FindAnywhere("BzNote")!;
        var typer = note.GetComponent<BZPanel>()!;
        Assert.True(note.ActiveSelf);
        // Up all the while it types, whatever the player does.
        var typed = 0.0;
        for (; typer.Typing && after != After.LoopCloses; typed += frame)
        {
            Assert.True(note.ActiveSelf, $"gone {typed:0.0} s into its typing");
            Assert.True(typed < 20, "never typed to its end");
            engine.Step(frame);
        }
        if (after == After.LoopCloses)
            GameManager.instance.playCount = 5;
        var up = 0.0;
        for (; note.ActiveSelf && up < 10; up += frame)
        {
            // A walking player: 3.5 m/s up corridor A.
            if (after == After.WalksOn)
                player.Position += new Vector3(0, 0, 3.5f * (float)frame);
            engine.Step(frame);
        }
        Assert.InRange(up, earliest, latest);
    }

    [Fact]
    public void The_whole_line_button_and_the_viewpoint_keys_are_there_only_with_the_developer_option()
    {
        ScriptRun.AssertPasses("wait 0.5\nexpect active //TestButton\nclick //TestButton\nwait 0.1\nexpect inactive //LobbyFloor\nexpect active //Hole2Opening\nquit\n",
            FrontendEngine.NewSettingsDirectory(), "--scene", "velm", "--developer");
        var (code, output) = ScriptRun.Play("wait 0.5\nexpect active //TestButton\nquit\n", FrontendEngine.NewSettingsDirectory(), "--scene", "velm");
        Assert.Equal(1, code);
        Assert.Contains("not found", output);
        // Ctrl+0 would put a developer in the upper hall; a player stays at the start.
        ScriptRun.AssertPasses("wait 0.5\nmark //Player\nkey down LEFT_CONTROL\nkey tap ZERO\nkey up LEFT_CONTROL\nwait 0.2\nexpect moved //Player 0 0.05\nquit\n",
            FrontendEngine.NewSettingsDirectory(), "--scene", "velm");
    }
}
