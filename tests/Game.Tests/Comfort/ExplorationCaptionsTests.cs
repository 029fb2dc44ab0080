/*
 * Checks the captions and stingers of the exploration scenes. Start builds a small stage with both
 * audio players, placeholder clips and a main camera, then stores the language, turns captions on
 * and starts the engine. The tests ask the players for a sound by tag, step a frame and read the
 * lines from Captions.Instance. Where a monster is tracked, its transform and the camera's view
 * decide the direction and distance in the text.
 */
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Tests.Comfort;

public sealed class ExplorationCaptionsTests
{
    static TestEngine Start(string lang)
    {
        var test = new TestEngine(_ =>
        {
            var sound = new SceneObject("Sound");
            sound.AddComponent<AudioManager>(m =>
            {
                // A tag used by a test must be registered here or in the list below. The clips are
                // silent arrays, since only the request and its caption matter; door is the one
                // that does not loop.
                foreach (var tag in new[] { "heart_beat", "door", "stairsMonster_echo", "bgm1", "monster_foot_2" })
                    m.audioInfos.Add(new AudioInfo { tag = tag, audioClip = new AudioClip(tag, new float[44100], 44100), isLoop = tag != "door" });
            });
            sound.AddComponent<WebglAudioPlayer>(p =>
            {
                p.audioInfos.Add(new WebglAudioPlayer.AudioInfo { tag = "end_game", audioClip = new AudioClip("end_game", new float[4410], 44100) });
                // The clip's name differs from its tag on purpose: the last test tells the two
                // stingers apart by the names of the clips that started.
                p.audioInfos.Add(new WebglAudioPlayer.AudioInfo { tag = WebglAudioPlayer.SoftEndTag, audioClip = new AudioClip("soft_sting", new float[4410], 44100) });
            });
            // The camera stays at the origin looking along +z, the viewpoint from which the
            // expected directions are worked out.
            var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
            eye.AddComponent<Camera>();
        });
        test.Engine.Settings.SetString("lang", lang);
        test.Engine.Settings.SetInt(ComfortSettings.CaptionsKey, 1);
        ComfortLayerBuilder.Configure(test.Engine);
        return test.Start();
    }

    [Theory]
    [InlineData("heart_beat", "en", "heartbeat")]
    [InlineData("heart_beat", "zh", "心跳声")]
    [InlineData("door", "en", "a door")]
    [InlineData("stairsMonster_echo", "en", "an echo from the stairs")]
    [InlineData("bgm1", "en", "the music changes")]
    [InlineData("monster_foot_2", "en", "heavy footsteps")]
    public void Each_exploration_cue_captions_in_the_language(string tag, string lang, string expected)
    {
        using var test = Start(lang);
        AudioManager.instance!.PlayAudio(tag, 1);
        test.Step();
        Assert.Equal(expected, Captions.Instance!.Lines[0].Text);
    }

    [Fact]
    public void A_sound_asked_for_every_frame_keeps_one_line_up_and_the_monster_is_placed_where_it_stands()
    {
        using var test = Start("en");
        var monster = new SceneObject("Monster");
        monster.Transform.Position = new Vector3(0, 0, -4);
        // The monster is tracked under 2, matching the tag monster_foot_2. Tracking is what adds
        // the place to the text: the same tag without it gives plain heavy footsteps.
        ExplorationCaptions.Track(2, monster.Transform);
        // Asks for the sound on 360 frames in a row, as a game loop would. A caption that did not
        // recognise its own repeat would fill the other slots.
        for (var i = 0; i < 6 * 60; i++)
        {
            AudioManager.instance!.PlayAudio("monster_foot_2", 1.3f);
            test.Step();
        }
        var captions = Captions.Instance!;
        Assert.Equal(1, captions.Count);
        Assert.Equal("[behind, near] heavy footsteps", captions.Lines[0].Text);
        // Once the requests stop, the line must run out by itself, even though the looping sound
        // was never told to stop.
        test.Run(Captions.ShowSeconds + 0.1);
        Assert.Equal(0, captions.Count);

        WebglAudioPlayer.instance!.PlayAudioOnec("end_game");
        test.Step();
        Assert.Equal("caught", captions.Lines[0].Text);
    }

    [Fact]
    public void The_footsteps_line_follows_the_monster_round_the_view_and_the_catch_takes_its_place()
    {
        using var test = Start("en");
        var monster = new SceneObject("Monster");
        ExplorationCaptions.Track(2, monster.Transform);
        var captions = Captions.Instance!;
        // The eye looks along +z from the origin; the monster comes round from behind to its face.
        (Vector3 At, string Text)[] path =
        [
            (new Vector3(0, 0, -4), "[behind, near] heavy footsteps"),
            (new Vector3(3, 0, -1), "[right, near] heavy footsteps"),
            (new Vector3(0.5f, 0, 1.5f), "[ahead, near] heavy footsteps"),
            (new Vector3(-12, 0, 0), "[left, far] heavy footsteps"),
        ];
        foreach (var (at, text) in path)
        {
            monster.Transform.Position = at;
            AudioManager.instance!.PlayAudio("monster_foot_2", 1.3f);
            test.Step();
            // Comparing the whole visible list catches a change of direction that adds a second
            // line instead of rewriting the first.
            Assert.Equal([text], captions.Lines.Take(captions.Count).Select(l => l.Text));
        }

        // The footsteps are brought up again just before the catch, so their line is certainly
        // fresh and has to be removed, not merely expire.
        monster.Transform.Position = new Vector3(0, 0, 1.5f);
        AudioManager.instance!.PlayAudio("monster_foot_2", 1.3f);
        test.Step();
        WebglAudioPlayer.instance!.PlayAudioOnec("end_game");
        test.Step();
        Assert.Equal(["caught"], captions.Lines.Take(captions.Count).Select(l => l.Text));
    }

    [Theory]
    [InlineData(false, "end_game")]
    [InlineData(true, "soft_sting")]
    public void The_catch_stinger_gives_way_to_the_quiet_one_with_the_softer_scare(bool softer, string heard)
    {
        using var test = Start("en");
        // The switch is set after the start, so the choice of stinger has to be made when the
        // sound is asked for.
        test.Engine.Settings.SetInt(ComfortSettings.SofterScareKey, softer ? 1 : 0);
        WebglAudioPlayer.instance!.PlayAudioOnec("end_game");
        test.Step(2);
        // The started clips must be exactly this one, so playing both stingers fails too.
        Assert.Equal([heard], test.Engine.Audio.StartedClips.Keys);
    }
}
