/*
 * Checks that night events raise captions with the right side and language, that the lines expire,
 * and that the list stays within three. Most of the work goes through a NightFixture whose
 * captions switch is stored before the comfort layer is configured. A cue is then triggered, a
 * frame is stepped, and the lines are read from the shared Captions.Instance. The last test calls
 * the placement function directly with plain vectors.
 */
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Tests.Wexa;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Tests.Comfort;

public sealed class CaptionsTests
{
    /// <summary>
    /// The robot's waiting time is set to a million, so it does not move by its own clock during a
    /// test; the cue moves it by calling ChangePosition.
    /// </summary>
    static NightFixture Night(string lang, bool captions = true) => new(new()
    {
        Lang = lang,
        RobotDay = () => new DaySettings { timeToChangePosition = new MinMax(1e6f, 1e6f), chanceToMoveSecurity = 100 },
        BeforeStart = engine =>
        {
            engine.Settings.SetInt(ComfortSettings.CaptionsKey, captions ? 1 : 0);
            ComfortLayerBuilder.Configure(engine);
        },
    });

    /// <summary>
    /// Actions are looked up by name because attribute arguments must be constants and cannot hold
    /// delegates. A new cue needs an entry here and an InlineData row with the same key.
    /// </summary>
    static readonly Dictionary<string, Action<NightFixture>> s_cues = new()
    {
        ["robot at the left door"] = n =>
        {
            // With the right door taken out of the robot's places, the move cannot end there,
            // which is what lets the case expect the left door.
            n.Container.SecurityRobotPlaces.Remove(n.RightDoor);
            n.Robot.ChangePosition();
        },
        ["right door shut"] = n => n.Security.OpenDoor(1),
        ["left light"] = n => n.Security.EnableLight(0),
        ["camera breaks"] = n => n.Security.Breakdown(),
        ["power goes"] = n => n.Power.DisableElectricity(),
    };

    [Theory]
    [InlineData("robot at the left door", "en", "[left door] footsteps")]
    [InlineData("robot at the left door", "zh", "[左门] 脚步声")]
    [InlineData("right door shut", "en", "[right door] door slams shut")]
    [InlineData("left light", "en", "[left door] light buzzes on")]
    [InlineData("left light", "zh", "[左门] 灯亮了")]
    [InlineData("camera breaks", "en", "[monitor] camera breaks down")]
    [InlineData("power goes", "en", "[office] power goes out")]
    public void A_night_cue_captions_its_side_in_the_language_and_the_line_goes_after_a_few_seconds(string cue, string lang, string expected)
    {
        using var night = Night(lang);
        night.PassDoorLock();
        s_cues[cue](night);
        night.Step();

        var captions = Captions.Instance!;
        var line = captions.Lines[0];
        // Lines also holds slots that are not showing, so the search stops at Count. It looks
        // through the showing lines instead of demanding that the cue come first.
        Assert.Contains(expected, captions.Lines.Take(captions.Count).Select(l => l.Text));
        Assert.True(line.SceneObject.ActiveInHierarchy);
        Assert.Equal("CaptionLine", line.SceneObject.Name);

        night.Run(Captions.ShowSeconds + 0.1);
        Assert.False(captions.Lines[0].SceneObject.ActiveInHierarchy);
        Assert.Equal(0, captions.Count);
    }

    [Fact]
    public void Nothing_is_captioned_while_captions_are_off()
    {
        using var night = Night("en", captions: false);
        night.PassDoorLock();
        night.Security.OpenDoor(0);
        night.Step();
        Assert.Equal(0, Captions.Instance!.Count);
        // The slot object exists even with nothing to show, so both the count and the slot's
        // visibility are checked.
        Assert.False(Captions.Instance.Lines[0].SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void At_most_three_lines_show_a_repeated_cue_keeps_its_line_and_a_language_switch_rewrites_them()
    {
        using var night = Night("en");
        // The second footsteps call reuses the first one's line, so chime and power bring the
        // count to 3, not 4. The light cue then needs room and footsteps, the oldest entry, drops
        // out, leaving chime, power and light in that order.
        Captions.Show(CaptionCues.Footsteps, CaptionCues.DoorSide(0));
        night.Run(1);
        Captions.Show(CaptionCues.Footsteps, CaptionCues.DoorSide(0));
        Captions.Show(CaptionCues.Chime);
        Captions.Show(CaptionCues.PowerOut, CaptionCues.Office);
        var captions = Captions.Instance!;
        Assert.Equal(3, captions.Count);
        Captions.Show(CaptionCues.LightOn, CaptionCues.DoorSide(1));
        night.Step();
        Assert.Equal(
            ["6 AM chime", "[office] power goes out", "[right door] light buzzes on"],
            captions.Lines.Select(l => l.Text));

        // The stored language and the localization manager are both switched, and the text is read
        // after one more frame, so a line already on screen has to be rewritten.
        night.Engine.Settings.SetString("lang", "zh");
        Common.Localization.LocalizationManager.GetInstance.setLang("zh");
        night.Step();
        Assert.Equal("[右门] 灯亮了", captions.Lines[2].Text);
    }

    /// <summary>
    /// The larger horizontal offset decides the direction: (5, 0, 1) is right, not ahead. A sound
    /// straight above at (0, 5, 0) has no horizontal offset, so it gets a distance and no
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, "caption_dir_ahead+caption_near")]
    [InlineData(0, 0, -20, "caption_dir_behind+caption_far")]
    [InlineData(5, 0, 1, "caption_dir_right+caption_near")]
    [InlineData(-9, 4, 0, "caption_dir_left+caption_far")]
    [InlineData(0, 5, 0, "caption_near")]
    public void A_world_sound_is_placed_by_rough_direction_and_distance(float x, float y, float z, string expected)
    {
        // The listener at the origin looks along +z; height does not count toward the distance.
        Assert.Equal(expected, Captions.Where(Vector3.Zero, Vector3.UnitZ, new Vector3(x, y, z)));
    }
}
