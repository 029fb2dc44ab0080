/*
 * Checks that stored volume settings scale music that is already playing, and that the menu's
 * sound switch mutes it without losing those levels.
 */
using WexaVelm.Game.Audio;
using WexaVelm.Game.Frontend;
using WexaVelm.Game.Scenes.Menus;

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
        // Reads the final output of the theme's voice, after every volume has been applied.
        float Heard() => audio.OutputVolume(audio.ActiveVoices.Single(v => v.Clip.Name == "theme"));
        Assert.Equal(0.5f, Heard(), 4);

        test.Engine.Settings.SetInt(ComfortSettings.MasterVolumeKey, 50);
        test.Engine.Settings.SetInt(ComfortSettings.MusicVolumeKey, 40);
        test.Engine.Settings.SetInt(ComfortSettings.EffectsVolumeKey, 0);
        test.Step();
        // 0.5 of its own × 0.5 master × 0.4 music = 0.1. Effects at 0 must not touch it.
        Assert.Equal(0.1f, Heard(), 4);

        music.setMusic(0);
        test.Step();
        Assert.Equal(0f, Heard());
        // The switch leaves the master volume alone, which is why switching back on returns to
        // 0.1.
        Assert.Equal(0.5f, audio.MasterVolume);
        music.setMusic(1);
        test.Step();
        Assert.Equal(0.1f, Heard(), 4);
    }
}
