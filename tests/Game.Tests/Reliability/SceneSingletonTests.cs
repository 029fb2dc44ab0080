using WexaVelm.Game.Tests.Frontend;
using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Puzzle;

namespace WexaVelm.Game.Tests.Reliability;

/// <summary>
/// The per-scene singletons across a scene switch, whichever order the old copy goes and the new
/// one wakes in: the new scene's copy is the instance, a second copy in the same scene removes
/// itself, and a copy kept across scenes holds the place.
/// </summary>
public sealed class SceneSingletonTests
{
    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var kind in new[] { nameof(AudioManager), nameof(WebglAudioPlayer), nameof(FogController), nameof(SkyboxController), nameof(RokeLockerManager), nameof(GameManager) })
        {
            cases.Add(kind, true);
            cases.Add(kind, false);
        }
        return cases;
    }

    static Component Add(SceneObject host, string kind) => kind switch
    {
        nameof(AudioManager) => host.AddComponent<AudioManager>(),
        nameof(WebglAudioPlayer) => host.AddComponent<WebglAudioPlayer>(),
        nameof(FogController) => host.AddComponent<FogController>(),
        nameof(SkyboxController) => host.AddComponent<SkyboxController>(),
        nameof(RokeLockerManager) => host.AddComponent<RokeLockerManager>(),
        _ => host.AddComponent<GameManager>(),
    };

    static Component? Instance(string kind) => kind switch
    {
        nameof(AudioManager) => AudioManager.instance,
        nameof(WebglAudioPlayer) => WebglAudioPlayer.instance,
        nameof(FogController) => FogController.instance,
        nameof(SkyboxController) => SkyboxController.instance,
        nameof(RokeLockerManager) => RokeLockerManager.instance,
        _ => GameManager.instance,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_new_scene_s_copy_is_the_instance_whether_the_old_one_is_gone_yet_or_not(string kind, bool oldWakesFirst)
    {
        Scene? oldScene = null;
        Component? stale = null;
        Component? fresh = null;
        Component? twin = null;
        using var game = FrontendEngine.Scenes(
            ("Old", scene =>
            {
                oldScene = scene;
                Add(new SceneObject(scene, "Single"), kind);
            }),
            ("New", scene =>
            {
                // A copy in the scene being left, still alive as the new one wakes (in either order).
                if (oldWakesFirst)
                    stale = Add(new SceneObject(oldScene!, "Leaving"), kind);
                fresh = Add(new SceneObject(scene, "Single"), kind);
                if (!oldWakesFirst)
                    stale = Add(new SceneObject(oldScene!, "Leaving"), kind);
                twin = Add(new SceneObject(scene, "Twin"), kind);
            })).Start();
        game.Engine.Scenes.LoadScene("New");
        // The switch at the end of one frame, the removal of the twin at the end of the next.
        game.Step(2);

        Assert.Same(fresh, Instance(kind));
        Assert.True(twin!.SceneObject.IsDestroyed, "a second copy in the same scene removes its object");
        stale!.SceneObject.Destroy();
        game.Step();
        Assert.Same(fresh, Instance(kind));
        Assert.True(fresh.IsAlive());
    }

    [Fact]
    public void A_copy_kept_across_scenes_holds_the_place_and_a_copy_of_an_earlier_run_does_not()
    {
        AudioManager? kept = null;
        using (var earlier = FrontendEngine.Scenes(("Old", scene => Add(new SceneObject(scene, "Sounds"), nameof(AudioManager)))).Start())
            Assert.True(AudioManager.instance.IsAlive());

        AudioManager? fresh = null;
        using var game = FrontendEngine.Scenes(
            ("Old", scene => kept = (AudioManager)Add(new SceneObject(scene, "Kept"), nameof(AudioManager))),
            ("New", scene => fresh = (AudioManager)Add(new SceneObject(scene, "Sounds"), nameof(AudioManager)))).Start();
        Assert.Same(kept, AudioManager.instance);
        kept!.SceneObject.KeepAcrossScenes();
        game.Engine.Scenes.LoadScene("New");
        game.Step(2);
        Assert.Same(kept, AudioManager.instance);
        Assert.True(fresh!.SceneObject.IsDestroyed);
    }
}
