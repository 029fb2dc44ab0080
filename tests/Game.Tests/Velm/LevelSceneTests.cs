using WexaVelm.Game.Velm.Levels;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>A level is built into the scene its builder is handed, not into whichever scene happens to be active.</summary>
public sealed class LevelSceneTests
{
    [Theory]
    [InlineData("velm")]
    [InlineData("2")]
    public void A_level_built_into_a_scene_that_is_not_the_active_one_puts_every_object_there(string level)
    {
        using var test = new TestEngine().Start();
        var engine = test.Engine;
        var file = LevelCatalog.Of(engine.Resources).Load(level);
        var elsewhere = new Scene(engine, "Elsewhere", -1);
        var kept = engine.Scenes.KeptScene.Roots.ToList();

        // Its components are never created, and it is torn down by hand: the engine tears down
        // only the scenes it knows, and a stray live object would outlast the test.
        var building = engine.BeginBuilding();
        try
        {
            LevelBuilder.Build(elsewhere, file);

            Assert.Empty(engine.Scenes.ActiveScene.Roots);
            Assert.Equal(kept, engine.Scenes.KeptScene.Roots);
            var strays = All(elsewhere).Where(o => o.Scene != elsewhere).Select(o => o.Name).ToList();
            Assert.Empty(strays);
            // The whole level is there: the building, the player copy, the HUD, the panels and the sound players.
            var roots = elsewhere.Roots.Select(r => r.Name).ToHashSet();
            foreach (var name in new[] { "Building", "Markers", "Player", "Canvas", "OutcomeCanvas", "NoteCanvas", "AudioManager", "WebglAudioPlayer", "Mood" })
                Assert.Contains(name, roots);
            Assert.Contains(level == "2" ? "Ward" : "LevelScript", roots);
        }
        finally
        {
            foreach (var root in elsewhere.Roots.ToArray())
                engine.DestroyNow(root);
            building.Dispose();
        }
    }

    static IEnumerable<SceneObject> All(Scene scene)
    {
        var open = new Stack<Transform>(scene.Roots.Select(r => r.Transform));
        while (open.TryPop(out var t))
        {
            yield return t.SceneObject;
            foreach (var child in t.Children)
                open.Push(child);
        }
    }
}
