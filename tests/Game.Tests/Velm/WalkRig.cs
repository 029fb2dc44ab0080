using WexaVelm.Game.Tests.Audio;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// A player on its controller with a stick the test sets directly, both sound players holding the
/// footsteps, and ground boxes the test places. The player stands at the origin facing +z.
/// </summary>
internal sealed class WalkRig : IDisposable
{
    WalkRig(TestEngine test) => Test = test;

    public TestEngine Test { get; }

    public Engine Engine => Test.Engine;

    public JoystickController_v2 Stick => Engine.Scenes.FindFirst<JoystickController_v2>()!;

    public PlayerController_v2 Player => Engine.Scenes.FindFirst<PlayerController_v2>()!;

    public Transform Body => Player.Transform;

    /// <summary>The looping footstep channel of the second player, once made.</summary>
    public AudioChannel? Footsteps => WebglAudioPlayer.instance!.SceneObject.GetComponent<AudioChannel>();

    public static WalkRig Start(Action<SceneObject>? player = null, Action? scene = null)
    {
        var test = new TestEngine(_ =>
        {
            var steps = AudioManagerTests.Clip("steps", 1);
            new SceneObject("Sound").AddComponent<WebglAudioPlayer>(p => p.audioInfos = [new() { tag = PlayerController_v2.FootTag, audioClip = steps }]);
            new SceneObject("Sound 2").AddComponent<AudioManager>(m => m.audioInfos =
            [
                new AudioInfo { tag = PlayerController_v2.FootTag, audioClip = steps },
                new AudioInfo { tag = "monster_foot_2", audioClip = steps, isLoop = true },
            ]);
            new SceneObject("Stick").AddComponent<JoystickController_v2>();
            var body = new SceneObject("Player") { Tag = "Player" };
            body.AddComponent<PlayerController_v2>();
            player?.Invoke(body);
            scene?.Invoke();
        }).Start();
        test.Step();
        return new WalkRig(test);
    }

    /// <summary>A ground box whose top is at <paramref name="top"/>, centred at (x, z), 4 wide and deep.</summary>
    public static SceneObject Ground(float x, float z, float top, int layer = Layers.Ground)
    {
        var box = new SceneObject("Ground") { Layer = layer };
        box.Transform.Position = new Vector3(x, top - 0.5f, z);
        box.AddComponent<BoxCollider>(b => b.Size = new Vector3(4, 1, 4));
        return box;
    }

    public void Push(float x, float y) => Stick.SetFromKeys(new Vector2(x, y));

    public void Dispose() => Test.Dispose();
}
