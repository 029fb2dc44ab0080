/*
 * Checks that a missing sound device turns captions on with a notice, and that a player's later
 * choice to turn them off survives the next launch. Launch marks the device as missing before the
 * comfort layer is configured, and the data folder carries the stored choice from one engine to
 * the next.
 */
using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Tests.Comfort;

public sealed class NoSoundDeviceTests
{
    static TestEngine Launch(string folder, bool deviceMissing)
    {
        var test = new TestEngine(_ => new SceneObject("Room"), folder);
        test.Engine.Audio.DeviceMissing = deviceMissing;
        ComfortLayerBuilder.Configure(test.Engine);
        test.Engine.Settings.SetString("lang", "en");
        return test.Start();
    }

    [Fact]
    public void Without_a_sound_device_captions_come_on_once_with_a_notice_and_a_player_who_turns_them_off_keeps_them_off()
    {
        var folder = TestEngine.NewFolder();
        using (var first = Launch(folder, deviceMissing: true))
        {
            first.Step();
            Assert.True(ComfortSettings.Captions);
            Assert.Equal("No sound device: captions are on (change it in Settings)", Captions.Instance!.Lines[0].Text);
            // One second before the notice is due to end it must still be up.
            first.Run(ComfortLayer.NoticeSeconds - 1);
            Assert.Equal(1, Captions.Instance.Count);
            ComfortSettings.SetFlag(ComfortSettings.CaptionsKey, false);
        }
        // Same folder and still no device: the stored off must win, and no notice may return.
        using (var second = Launch(folder, deviceMissing: true))
        {
            second.Step();
            Assert.False(ComfortSettings.Captions);
            Assert.Equal(0, Captions.Instance!.Count);
        }
        // A fresh folder holds no earlier choice, so captions staying off here shows that the
        // missing device is what turns them on.
        using (var withSound = Launch(TestEngine.NewFolder(), deviceMissing: false))
        {
            withSound.Step();
            Assert.False(ComfortSettings.Captions);
        }
    }
}
