/*
 * Checks the night clock: its texts, its hour ticks up to 6 AM, and what is stored and loaded once
 * a night is survived. Tests shorten the hour through NightFixture and run just past a tick before
 * reading the state. A normal night starts at hour 1 and ends on reaching 6, five ticks later;
 * then the panel fades in, the hour text follows, and after a wait the next scene loads. The start
 * screen, the pause label and the per-frame text copy are covered as well.
 */
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Panels;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class TimeSystemTests
{
    [Theory]
    [InlineData("zh", 2, "第2天", "凌晨1 点", "第2天")]
    [InlineData("en", 4, "NIGHT 4", "1 AM", "NIGHT 4")]
    [InlineData("", 3, "NIGHT ?", "12 AM", NightFixture.DayFormat)]
    public void The_night_and_hour_texts_follow_the_language_read_at_the_first_frame(string lang, int night, string day, string hour, string start)
    {
        using var scene = new NightFixture(new() { Lang = lang, Night = night, HourSeconds = 10 });
        Assert.Equal(day, scene.DayText.Text);
        Assert.Equal(hour, scene.HourText.Text);
        Assert.Equal(start, scene.StartText.Text);
        // A change of language during the night does not change the clock's texts.
        scene.Engine.Settings.SetString(TimeSystem.LanguageKey, lang == "zh" ? "en" : "zh");
        scene.Run(10.1);
        // One tick has passed, so the two known languages show hour 2 in the language read at the
        // start, while the third case keeps its fixed text.
        Assert.Equal(lang switch { "zh" => "凌晨2 点", "en" => "2 AM", _ => "12 AM" }, scene.HourText.Text);
    }

    [Fact]
    public void A_fresh_night_ends_after_five_ticks_fades_in_then_advances_two_real_seconds_later()
    {
        using var night = new NightFixture(new() { HourSeconds = 10 });
        var group = night.Clock.Panel.PanelGroup!;
        var hourGroup = night.Clock.Panel.HourTextGroup!;
        // Ticks at 10, 20, 30 and 40 seconds take the hour from 1 to 5. The next ten seconds bring
        // the fifth tick, which ends the night.
        night.Run(40.1);
        Assert.Equal(5, night.Clock.Time);
        Assert.False(night.Clock.IsTimeEnded);
        night.Run(10);
        Assert.Equal(6, night.Clock.Time);
        Assert.Equal("6 AM", night.HourText.Text);
        Assert.True(night.Clock.IsTimeEnded);

        // Halfway through a half-second fade the panel is at about 0.5, and the hour text has not
        // begun, as it waits for the panel.
        night.Run(0.25);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        Assert.Equal(0, hourGroup.Alpha);
        // The fades follow the time scale...
        night.Engine.Time.TimeScale = 0;
        night.Run(1);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        night.Engine.Time.TimeScale = 1;
        night.Run(0.3);
        Assert.Equal(1, group.Alpha);
        night.Run(1.0);
        Assert.Equal(1, hourGroup.Alpha);
        // ...the wait before the advance does not.
        night.Engine.Time.TimeScale = 0;
        night.Run(1.9);
        Assert.Equal("Demo", night.Engine.Scenes.ActiveScene.Name);
        night.Run(0.2);
        Assert.Equal(2, night.Engine.Settings.GetInt(TimeSystem.DaysCompletedKey));
        Assert.Equal(1, night.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(4, 5, 1)]
    [InlineData(5, 6, 0)]
    [InlineData(6, 6, 0)]
    public void Surviving_a_night_stores_the_next_and_loads_the_next_night_or_the_menu(int playing, int stored, int buildIndex)
    {
        using var night = new NightFixture(new() { Night = playing, HourSeconds = 2 });
        // Five two-second hours take ten seconds; the other 3.6 cover the fades and the two-second
        // wait. Night 5 stores 6 but returns to the menu, and night 6 stays at 6.
        night.Run(10.1 + 3.6);
        Assert.Equal(stored, night.Engine.Settings.GetInt(TimeSystem.DaysCompletedKey));
        Assert.Equal(buildIndex, night.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(4, 4, 2)]
    // An hour the clock could never end from is ignored, but still reset.
    [InlineData(9, 1, 5)]
    public void A_resume_hour_applies_to_this_start_only(int resume, int startHour, int ticksToEnd)
    {
        // The resume hour has to be stored before the first frame, because the clock reads it at
        // its start and sets it back to 1.
        using var night = new NightFixture(new() { HourSeconds = 5, BeforeStart = e => e.Settings.SetInt(TimeSystem.RewardVideoTimeKey, resume) });
        Assert.Equal(startHour, night.Clock.Time);
        Assert.Equal(1, night.Engine.Settings.GetInt(TimeSystem.RewardVideoTimeKey));
        // Runs to just after the last tick but one. Resuming at 4 needs two ticks, so the night is
        // still on at 5.1 seconds and over at 10.1; the ignored 9 starts at 1 and needs all five.
        night.Run(5 * (ticksToEnd - 1) + 0.1);
        Assert.False(night.Clock.IsTimeEnded);
        night.Run(5);
        Assert.True(night.Clock.IsTimeEnded);
    }

    [Fact]
    public void A_stopped_clock_freezes_at_its_hour_and_never_ends_the_night()
    {
        using var night = new NightFixture(new() { HourSeconds = 5 });
        night.Run(10.1);
        Assert.Equal("3 AM", night.HourText.Text);
        night.Clock.Stop();
        // Forty seconds would be eight more hours, well past the three still missing, so a clock
        // that went on would have ended the night and stored night 2.
        night.Run(40);
        Assert.Equal("3 AM", night.HourText.Text);
        Assert.False(night.Clock.IsTimeEnded);
        Assert.Equal(0, night.Clock.Panel.PanelGroup!.Alpha);
        Assert.Equal(1, night.Engine.Settings.GetInt(TimeSystem.DaysCompletedKey));
        Assert.Equal("Demo", night.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_start_screen_stays_three_real_seconds_then_fades_out_in_half_a_second()
    {
        using var night = new NightFixture();
        Assert.Equal(1, night.StartGroup.Alpha);
        night.Run(2.9);
        Assert.Equal(1, night.StartGroup.Alpha);
        // At 3.25 seconds the half-second fade is about halfway; the wide range allows for the
        // frame on which it began.
        night.Run(0.35);
        Assert.InRange(night.StartGroup.Alpha, 0.35f, 0.75f);
        night.Run(0.5);
        Assert.True(night.StartGroup.Alpha <= 0);
    }

    [Theory]
    [InlineData("en", "NIGHT 3")]
    [InlineData("zh", "第3天")]
    public void The_pause_names_the_night_it_holds_in_the_language_of_the_clock(string lang, string text)
    {
        using var night = NightSceneTests.Demo(3, lang);
        night.Run(0.1);
        night.Engine.Scenes.FindFirst<PausePanel>()!.Pause();
        // The label is read after some frames have run, so that the pause panel has had time to
        // fill it in.
        night.Run(0.05);
        var label = night.Engine.Scenes.FindAnywhere("PauseNight")!.GetComponent<Label>()!;
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void Day_update_repeats_its_copy_every_frame()
    {
        using var night = new NightFixture();
        var copy = new SceneObject("Copy");
        var label = copy.AddComponent<Label>();
        copy.AddComponent<DayUpdate>(d => d.text = night.DayText);
        night.Step();
        Assert.Equal("NIGHT 1", label.Text);
        // A copy made once would pass the first check, so the source is changed to prove that the
        // copying goes on.
        night.DayText.Text = "changed";
        night.Step();
        Assert.Equal("changed", label.Text);
    }
}
