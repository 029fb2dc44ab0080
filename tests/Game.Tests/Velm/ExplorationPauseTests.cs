using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Velm;

public sealed class ExplorationPauseTests
{
    [Fact]
    public void Esc_and_the_help_keys_hold_time_and_give_back_the_scale_there_was()
    {
        var devices = new Devices();
        ExplorationPause? pause = null;
        using var test = new TestEngine(_ =>
        {
            // The controls come first under the canvas, so only bringing them forward shows them over the pause.
            var canvas = new SceneObject("Canvas");
            var help = new SceneObject("ControlsPanel", canvas.Transform);
            var panel = new SceneObject("PausePanel", canvas.Transform);
            pause = new SceneObject("Pause").AddComponent<ExplorationPause>(p =>
            {
                p.pausePanel = panel;
                p.controlsPanel = help;
            });
        });
        test.Engine.Input.Source = devices;
        test.Start();
        test.Step();
        var time = test.Engine.Time;
        var panel = pause!.pausePanel!;
        var help = pause.controlsPanel!;
        Assert.False(panel.ActiveSelf || help.ActiveSelf);
        time.TimeScale = 0.5f;

        void Tap(Key key)
        {
            devices.Keys.Add(key);
            test.Step();
            devices.Keys.Remove(key);
            test.Step();
        }

        Tap(Key.Escape);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, time.TimeScale);
        Assert.True(test.Engine.Audio.Ducked);
        // The controls over the pause; closing them leaves the pause on.
        Tap(Key.F1);
        Assert.True(help.ActiveSelf);
        Assert.Equal(1, help.Transform.GetSiblingIndex());
        Tap(Key.Escape);
        Assert.False(help.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, time.TimeScale);
        Tap(Key.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0.5f, time.TimeScale);
        Assert.False(test.Engine.Audio.Ducked);
        // An alt-tab pauses as Esc does, also from the controls; coming back leaves the pause for the player to close.
        devices.Focused = false;
        test.Step();
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, time.TimeScale);
        devices.Focused = true;
        test.Step();
        Assert.True(panel.ActiveSelf);
        Tap(Key.Escape);
        Assert.Equal(0.5f, time.TimeScale);
        Tap(Key.H);
        Assert.True(help.ActiveSelf);
        Assert.Equal(0f, time.TimeScale);
        Tap(Key.H);
        Assert.Equal(0.5f, time.TimeScale);
        // A resume button with nothing to resume changes nothing.
        pause.Resume();
        Assert.Equal(0.5f, time.TimeScale);
    }
}
