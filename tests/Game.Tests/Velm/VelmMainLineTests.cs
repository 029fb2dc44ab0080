/*
 * Plays the whole game headless from the velm scene and sends the player through the loop trigger
 * eight times, checking what the passes change. Stepper turns seconds into frames of 1/60 s and
 * finds objects by name. The test notes the lamp light before the first pass, stores fog and sky
 * after each pass in a list, and compares the entries once the last pass has played out. The
 * passes build on one another through the play count, so their order matters.
 */
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>The main line in the real "velm": walked through the loop trigger, pass by pass.</summary>
public sealed class VelmMainLineTests
{
    sealed class Stepper(Engine engine)
    {
        public Engine Engine => engine;

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
                engine.Step(1.0 / 60);
        }

        /// <summary>
        /// Rounds up to whole frames; the tiny subtraction keeps floating-point noise from adding
        /// one, so 0.5 s gives 30 frames and 3 s gives 180.
        /// </summary>
        public void Run(double seconds) => Step((int)Math.Ceiling(seconds * 60 - 1e-9));

        public SceneObject Find(string name) => engine.Scenes.FindAnywhere(name) ?? throw new InvalidOperationException($"No object \"{name}\".");
    }

    [Fact]
    public void Eight_passes_darken_the_level_change_the_music_bring_the_monster_and_take_the_lobby_floor()
    {
        // The whole game (its build list, sounds and host options), started in the level.
        var options = LaunchOptions.Parse(["--scene", "velm", "--host", "test"], GameSetup.CommandLine);
        using var engine = new Engine(new EngineOptions { Seed = 3, SettingsDirectory = TestFolders.New(), StartScene = "velm", Headless = true });
        GameSetup.Configure(engine, options);
        var game = new Stepper(engine);
        engine.Start();
        game.Run(0.5);
        var settings = game.Engine.RenderSettings;
        var lamps = GameManager.instance!.lightList;
        var bright = lamps.Sum(l => l.Intensity);
        var audio = AudioManager.instance!;
        bool Playing(string tag) => audio.SceneObject.GetComponents<AudioChannel>().Any(c => c.Enabled && c.IsPlaying && c.Clip == audio.audioInfos.First(r => r.tag == tag).audioClip);
        Assert.Equal(VelmData.StartFog, settings.FogEnd);
        Assert.True(Playing("startBGM"));

        var seen = new List<(float Fog, bool Black)>();
        for (var pass = 1; pass <= 8; pass++)
        {
            // Walk the last metres of the upper hall into the loop trigger.
            var player = game.Find("Player");
            player.Transform.Position = VelmData.UpperHall(27.4f);
            // At most 60 steps of 0.05 m, 3 m in all. The walk ends early once the trigger has
            // taken the player object away, which is why Player is looked up afresh on each pass.
            for (var i = 0; i < 60 && player.IsAlive(); i++)
            {
                player.Transform.Position += new Vector3(0.05f, 0, 0);
                game.Step();
            }
            Assert.Equal(pass, GameManager.instance.playCount);
            seen.Add((settings.FogEnd, settings.Sky == VelmData.SkyOf("black")));
            if (pass < 8)
            {
                game.Run(3);
                Assert.NotNull(game.Engine.Scenes.FindAnywhere("Player"));
            }
            if (pass == 4)
                Assert.True(game.Find("bz").ActiveSelf);
            if (pass == 7)
                Assert.True(game.Find("Monster").ActiveInHierarchy);
        }
        game.Run(12);

        Assert.Equal(VelmData.StartFog, seen[1].Fog);
        // The list counts from 0, so seen[1] is pass 2 and seen[2] is pass 3: the fog still stands
        // at its start value after the second pass and has closed in under the black sky after the
        // third.
        Assert.True(seen[2].Fog < seen[1].Fog && seen[2].Black && !seen[1].Black);
        Assert.True(seen[5].Fog < seen[2].Fog && seen[7].Fog < seen[5].Fog);
        Assert.True(lamps.Sum(l => l.Intensity) < bright * 0.45f);
        Assert.False(Playing("startBGM"));
        Assert.True(Playing("bgm1") && Playing("blackAllGameBGM") && Playing("heart_beat"));
        Assert.False(game.Find("LobbyFloor").ActiveSelf);
        Assert.True(game.Find("Hole2Opening").ActiveSelf);
    }
}
