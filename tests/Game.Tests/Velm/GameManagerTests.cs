/*
 * Plays the level's checkpoint line by writing playCount on the game manager and checking what the
 * fixture's level shows: fog, sky, lights, music and switched objects. A write runs its checkpoint
 * at once, while sounds and lights fade over later frames, so tests of fades run the engine for
 * some seconds before they look. Each test makes a fresh LevelFixture, because the manager keeps
 * its place in the line between writes and a line that has ended does not start again.
 */
using WexaVelm.Game.Dev;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Velm;

public sealed class GameManagerTests
{
    /// <summary>
    /// Numbers may be skipped but not taken back: 3, 5, 6 fires all three, while in 3, 2, 4, 5 the
    /// 2 lies behind, so 4 and 5 fire nothing either.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 3, 5, 6 }, new[] { 3, 5, 6 })]
    // A value that matches no checkpoint still ahead finishes the line for good.
    [InlineData(new[] { 3, 2, 4, 5 }, new[] { 3 })]
    [InlineData(new[] { 1, 1, 2 }, new[] { 1 })]
    [InlineData(new[] { 9, 1 }, new int[0])]
    public void Each_write_fires_the_next_checkpoint_of_its_number_or_ends_the_line(int[] writes, int[] fired)
    {
        using var level = new LevelFixture();
        var seen = new List<int>();
        foreach (var value in writes)
        {
            // A write counts as fired only when LastCheckpoint moves. For 1, 1, 2 the first write
            // moves it to 1, the second leaves it there and ends the line, and the 2 is ignored,
            // so seen holds just 1.
            var before = level.Manager.LastCheckpoint;
            level.Manager.playCount = value;
            if (level.Manager.LastCheckpoint != before)
                seen.Add(level.Manager.LastCheckpoint);
        }
        Assert.Equal(fired, seen);
        // The log line comes with each write, also after the line has ended: 9, 1 fires nothing
        // and still logs twice.
        Assert.Equal(writes.Length, level.Engine.Log.Count("ga"));
    }

    [Fact]
    public void The_whole_line_darkens_the_level_and_opens_the_hole_and_the_end_restores_it()
    {
        using var level = new LevelFixture();
        Assert.True(level.Playing("startBGM"));
        Assert.Equal((Color.Gray, 80f), level.Fog);

        level.Manager.playCount = 3;
        Assert.Equal((Color.Red, 40f), level.Fog);
        Assert.Same(LevelFixture.BlackSky, level.Engine.RenderSettings.Sky);
        level.Manager.playCount = 4;
        Assert.True(level.On("bz"));
        level.Manager.playCount = 5;
        Assert.True(level.Playing("bgm1"));
        level.Manager.playCount = 6;
        Assert.Equal((Color.Green, 25f), level.Fog);
        // The change of music started by checkpoint 6 takes time; after 1.5 s the old track has to
        // be silent and the new one playing.
        level.Test.Run(1.5);
        Assert.False(level.Playing("startBGM"));
        Assert.True(level.Playing("blackAllGameBGM"));
        level.Manager.playCount = 7;
        Assert.True(level.On("monsterCreator"));
        level.Manager.playCount = 8;
        Assert.Equal((Color.Blue, 12f), level.Fog);
        Assert.Equal((true, false, false), (level.On("hole2"), level.On("ground"), level.On("endTrigger")));
        Assert.True(level.Playing("heart_beat"));
        // Fades run side by side: the one toward 0.4 still pulls against the one toward 0.3.
        level.Test.Run(12);
        Assert.All(level.Lights, l => Assert.InRange(l.Intensity, 0.3f, 0.4f));

        level.Manager.EndHole();
        Assert.True(level.Manager.endHole);
        Assert.Equal((false, true, true), (level.On("hole2"), level.On("ground"), level.On("endTrigger")));
        Assert.Equal((Color.Gray, 80f), level.Fog);
        Assert.Same(LevelFixture.DefaultSky, level.Engine.RenderSettings.Sky);
        // Each fade's counter grows a frame's time per 0.1 s step, so a 10 s fade runs about a
        // minute at 60 fps; the last to end is the one toward full light.
        level.Test.Run(70);
        Assert.All(level.Lights, l => Assert.InRange(l.Intensity, 0.99f, 1.01f));
    }

    [Fact]
    public void The_test_button_runs_the_whole_line_in_one_press()
    {
        using var level = new LevelFixture();
        var test = new SceneObject("TestButton").AddComponent<Test>();
        test.test1();
        // All eight writes happen inside the one call, with no frame between them, so no
        // checkpoint may depend on a frame having passed since the one before.
        Assert.Equal((8, 8), (level.Manager.playCount, level.Manager.LastCheckpoint));
        Assert.True(level.On("hole2"));
    }

    [Fact]
    public void A_light_eases_to_its_target_within_one_percent_after_about_seven_seconds()
    {
        using var level = new LevelFixture();
        level.Manager.SetLightValue(0);
        // The two checks bracket the moment the light comes within 0.01 of its target: not yet at
        // 6.5 s, but by 8 s.
        level.Test.Run(6.5);
        Assert.InRange(level.Lights[0].Intensity, 0.01f, 0.2f);
        level.Test.Run(1.5);
        Assert.InRange(level.Lights[0].Intensity, 0f, 0.01f);
    }

    [Fact]
    public void The_end_panel_comes_half_a_second_after_the_catch_and_the_win_panel_at_once()
    {
        using var level = new LevelFixture();
        level.Manager.ShowEndPanel();
        // 0.45 s and then 0.55 s lie either side of the half second; the win panel below is
        // checked with no frame stepped.
        level.Test.Run(0.45);
        Assert.False(level.On("endPanel"));
        level.Test.Run(0.1);
        Assert.True(level.On("endPanel"));
        level.Manager.ShowWinPanel();
        Assert.True(level.On("winPanel"));
    }

    [Fact]
    public void A_missing_key_stops_that_checkpoint_with_an_error_and_the_line_goes_on()
    {
        // The fixture's keys without "hole2", which checkpoint 8 needs.
        using var level = new LevelFixture(keys: ["bz", "monsterCreator", "ground", "endTrigger", "endPanel", "winPanel"]);
        for (var i = 1; i <= 8; i++)
            level.Manager.playCount = i;
        Assert.Equal(8, level.Manager.LastCheckpoint);
        Assert.True(level.Engine.Log.Contains(GameManager.MissingObject + ": \"hole2\"", LogLevel.Error));
        // Checkpoint 8 stopped at the missing hole: the floor and the end stay as they were.
        Assert.Equal((true, true), (level.On("ground"), level.On("endTrigger")));
        // Checkpoint 8 sets its fog before it looks up the hole, so the fog changes even though
        // the rest of the checkpoint does not run.
        Assert.Equal((Color.Blue, 12f), level.Fog);
    }

    [Fact]
    public void A_second_script_in_the_scene_removes_itself()
    {
        using var level = new LevelFixture();
        var second = new SceneObject("Second").AddComponent<GameManager>();
        level.Test.Step();
        Assert.False(second.SceneObject.IsAlive());
        Assert.Same(level.Manager, GameManager.instance);
    }
}
