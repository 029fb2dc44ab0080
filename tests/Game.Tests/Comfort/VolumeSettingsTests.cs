/*
 * Checks how stored volume percentages reach the audio engine. The first test changes the settings
 * while looping music plays and reads the output volume of that voice back. The second writes
 * settings.json by hand before the engine opens its folder, then compares the volume played, the
 * warnings logged and the text left in the file. Both call ComfortLayerBuilder.Configure before
 * Start, and step the engine after a change before checking it.
 */
using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Tests.Comfort;

public sealed class VolumeSettingsTests
{
    [Fact]
    public void Stored_volumes_reach_the_menu_music_at_once_and_the_sound_switch_still_silences_everything()
    {
        MusicManager music = null!;
        using var test = new TestEngine(_ =>
        {
            var host = new SceneObject("MenuSound");
            music = host.AddComponent<MusicManager>();
            MenuSound.Add(host, "audio/theme", loop: true, volume: 0.5f);
        });
        test.Engine.Resources.Register("audio/theme", new AudioClip("theme", new float[44100], 44100));
        ComfortLayerBuilder.Configure(test.Engine);
        test.Start();
        test.Step(2);
        var audio = test.Engine.Audio;
        float Heard() => audio.OutputVolume(audio.ActiveVoices.Single(v => v.Clip.Name == "theme"));
        // Nothing is stored yet, so only the source's own 0.5 is heard.
        Assert.Equal(0.5f, Heard(), 4);

        test.Engine.Settings.SetInt(ComfortSettings.MasterVolumeKey, 50);
        test.Engine.Settings.SetInt(ComfortSettings.MusicVolumeKey, 40);
        test.Engine.Settings.SetInt(ComfortSettings.EffectsVolumeKey, 0);
        test.Step();
        // Source 0.5 x master 0.5 x music 0.4 = 0.1. The effects volume of 0 must not count for
        // this voice.
        Assert.Equal(0.1f, Heard(), 4);

        music.setMusic(0);
        test.Step();
        Assert.Equal(0f, Heard());
        // The switch silences the music without moving the stored master volume.
        Assert.Equal(0.5f, audio.MasterVolume);
        music.setMusic(1);
        test.Step();
        Assert.Equal(0.1f, Heard(), 4);
    }

    /// <summary>
    /// Whole numbers out of range go to the nearer end (150 to 100, -20 to 0), while values that
    /// are no whole number play at 100. 40.0 still counts as whole.
    /// </summary>
    [Theory]
    // What the file holds for the music volume, what the game plays at, and whether a warning names the key.
    [InlineData("150", 100, true)]
    [InlineData("-20", 0, true)]
    [InlineData("3.5", 100, true)]
    [InlineData("\"loud\"", 100, true)]
    [InlineData("NaN", 100, true)]
    [InlineData("40", 40, false)]
    [InlineData("40.0", 40, false)]
    public void A_stored_volume_out_of_range_or_no_whole_number_is_warned_about_once_and_kept_in_the_file(string stored, int plays, bool warns)
    {
        var folder = TestFolders.New();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "settings.json");
        File.WriteAllText(file, $"{{ \"volumeMusic\": {stored} }}");
        using (var test = new TestEngine(_ => { }, folder))
        {
            ComfortLayerBuilder.Configure(test.Engine);
            test.Start();
            // Thirty frames give a repeated warning time to show up in the count below.
            test.Step(30);
            Assert.Equal(plays / 100f, test.Engine.Audio.MusicVolume, 4);
            Assert.Equal(plays, ComfortSettings.Volume(test.Engine, ComfortSettings.MusicVolumeKey));
            Assert.Equal(warns ? 1 : 0, test.Engine.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("\"volumeMusic\"", StringComparison.Ordinal)));
            // Another change is saved; the volume stays as the player wrote it.
            test.Engine.Settings.SetInt(ComfortSettings.MasterVolumeKey, 90);
            test.Step();
        }
        Assert.Contains($"\"volumeMusic\": {stored}", File.ReadAllText(file));
    }
}
