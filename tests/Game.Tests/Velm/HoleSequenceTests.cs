using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// The level "velm" as the game builds it, played through the hole sequence with a held mouse and
/// the keys: every swap of the player for a copy (the loop, the drop, the hand-backs at the bottom
/// of the third hole and in the fourth) keeps where the player looks, the mouse turns on from
/// there, and W walks the way the view faces.
/// </summary>
public sealed class HoleSequenceTests : IDisposable
{
    readonly Engine _engine;
    readonly Devices _devices = new();

    public HoleSequenceTests()
    {
        var options = LaunchOptions.Parse(["--scene", "velm"]);
        _engine = new Engine(new EngineOptions { Seed = 5, SettingsDirectory = TestFolders.New(), StartScene = "velm" });
        GameSetup.Configure(_engine, options);
        _engine.Input.Source = _devices;
        _engine.Start();
        Step(10);
    }

    public void Dispose() => _engine.Dispose();

    // Whichever object carries the player's view now.
    SceneObject Current => _engine.Scenes.FindAnywhere("Player") is { } walking && walking.ActiveInHierarchy && walking.IsAlive()
        ? walking
        : _engine.Scenes.FindAnywhere("HolePlayer")!;

    Transform Eyes => Current.GetComponentInChildren<Camera>()!.Transform;

    float ViewYaw => PlayerSwap.YawOf(Eyes.Rotation);

    readonly List<string> _jumps = [];
    float? _lastYaw;
    SceneObject? _lastHolder;

    /// <summary>Steps frames, noting every frame where the view turned further than the mouse and the holes' easing can turn it.</summary>
    void Step(int frames = 1, float allowed = 8f)
    {
        for (var i = 0; i < frames; i++)
        {
            _engine.Step(1.0 / 60);
            if (!_engine.Scenes.FindAnywhere("HolePlayer").IsAlive() && !_engine.Scenes.FindAnywhere("Player").IsAlive())
                continue;
            var yaw = ViewYaw;
            if (_lastYaw is { } last && Math.Abs(CarriedView.DeltaAngle(last, yaw)) > allowed)
                _jumps.Add($"{last:0} -> {yaw:0} at {Current.Name} {Current.Transform.Position} ({(_lastHolder == Current ? "same object" : "after a swap")})");
            _lastYaw = yaw;
            _lastHolder = Current;
        }
    }

    void StepUntil(Func<bool> done, double seconds)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++)
            Step();
        Assert.True(done(), "timed out");
    }

    /// <summary>The mouse moved by <paramref name="dx"/> pixels over a frame: a held cursor turns 0.3° a pixel.</summary>
    float TurnBy(float dx)
    {
        var before = ViewYaw;
        _devices.Mouse += new Vector2(dx, 0);
        Step();
        return CarriedView.DeltaAngle(before, ViewYaw);
    }

    void Hold(Key key, bool down)
    {
        if (down)
            _devices.Keys.Add(key);
        else
            _devices.Keys.Remove(key);
    }

    void PutPlayer(Vector3 at, float yaw)
    {
        var player = Current;
        player.Transform.Position = at;
        player.Transform.Rotation = PlayerSwap.Yaw(yaw);
        player.GetComponent<CameraRotation>()!.LookFrom(yaw, 0);
        _lastYaw = null;
        Step(2);
    }

    [Fact]
    public void A_player_who_walks_into_the_loop_facing_along_the_hall_comes_back_facing_the_same_way_and_looks_on_from_there()
    {
        // The upper hall runs along +x: the player walks into the loop facing +x.
        PutPlayer(VelmData.UpperHall(26.5f), 90);
        Hold(Key.W, true);
        StepUntil(() => _engine.Scenes.FindAnywhere("HolePlayer").IsAlive(), 3);
        Hold(Key.W, false);
        StepUntil(() => _engine.Scenes.FindAnywhere("Player") is { } p && p.IsAlive() && p.ActiveInHierarchy, 5);
        Step(5);
        Assert.Empty(_jumps);
        Assert.Equal(90f, ViewYaw, 1);
        Assert.Equal(3f, TurnBy(10), 1);
        // And W walks where the view faces.
        var from = Current.Transform.Position;
        Hold(Key.W, true);
        Step(30);
        Hold(Key.W, false);
        var walked = Vector3.Normalize((Current.Transform.Position - from) with { Y = 0 });
        Assert.True(Vector3.Dot(walked, Vector3.Transform(Vector3.UnitZ, PlayerSwap.Yaw(ViewYaw))) > 0.97f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Through_the_holes_the_view_never_jumps_faces_the_way_it_is_carried_and_after_turning_round_at_the_bottom_the_last_hand_back_leaves_it_where_it_was(bool thirdPerson)
    {
        if (thirdPerson)
        {
            Hold(Key.V, true);
            Step();
            Hold(Key.V, false);
            Step();
            Assert.True(Current.GetComponent<ViewSwitch>()!.IsThirdPerson);
        }
        var script = GameManager.instance!;
        script.playCount = 7;
        PutPlayer(VelmData.UpperHall(26.5f), 90);
        Hold(Key.W, true);
        StepUntil(() => script.LastCheckpoint == 8, 3);
        Hold(Key.W, false);

        // Dropped down the shaft and carried along hole 2 (+z): the view turns to the way ahead.
        StepUntil(() => Current.Transform.Position.Y < -11.5f && Current.Transform.Position.Z > 9, 15);
        Step(90);
        Assert.InRange(Math.Abs(CarriedView.DeltaAngle(ViewYaw, 0)), 0, 15);

        // On its feet in the room at the bottom of hole 3, facing the pit (+z).
        StepUntil(() => Current.Name == "Player" && Current.Transform.Position.Y < -20, 30);
        Step(5);
        Assert.InRange(Math.Abs(CarriedView.DeltaAngle(ViewYaw, 0)), 0, 15);
        Assert.Equal(3f, TurnBy(10), 1);

        // Turn round, look back at the tunnel, and back into the pit.
        for (var i = 0; i < 30; i++)
            TurnBy(20);
        Assert.InRange(Math.Abs(CarriedView.DeltaAngle(ViewYaw, 180)), 0, 15);
        Hold(Key.S, true);
        StepUntil(() => Current.Name == "HolePlayer", 4);
        Hold(Key.S, false);

        // Carried along hole 4 until the stick comes back: no turn at the hand-back.
        var drive = Current.GetComponent<PlayerController_v2>()!;
        StepUntil(() => drive.joystickLock, 1);
        StepUntil(() => !drive.joystickLock, 12);
        Assert.InRange(Math.Abs(CarriedView.DeltaAngle(ViewYaw, 0)), 0, 15);
        var handedBack = ViewYaw;
        Step(10);
        Assert.Equal(handedBack, ViewYaw, 1);
        Assert.Equal(3f, TurnBy(10), 1);
        var from = Current.Transform.Position;
        Hold(Key.W, true);
        Step(30);
        Hold(Key.W, false);
        var walked = Vector3.Normalize((Current.Transform.Position - from) with { Y = 0 });
        Assert.True(Vector3.Dot(walked, Vector3.Transform(Vector3.UnitZ, PlayerSwap.Yaw(ViewYaw))) > 0.97f,
            $"walked {walked} while looking {ViewYaw:0}°");
        Assert.Empty(_jumps);
        Assert.Equal(thirdPerson, Current.GetComponent<ViewSwitch>()!.IsThirdPerson);
    }
}
