/*
 * Compares what timed effects show at 30 and 144 frames a second with what they show at 60.
 * s_effects maps an effect's name to a factory for its Rig and to a tolerance, and Rows pairs the
 * names with the two rates. For each row the test has Watch play the effect twice, each time on a
 * newly made rig, once at 60 and once at the row's rate, and then compares the probes value by
 * value. Watch disposes the rig's owner at the end of a run, so the reference run is over before
 * the second one begins.
 */
using WexaVelm.Game.Common.Loading;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Host;
using WexaVelm.Game.Tests.Host;
using WexaVelm.Game.Tests.Velm;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.UI;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.UI;

/// <summary>
/// Every timed effect, run at 30, 60 and 144 frames a second and looked at on the same instants
/// (multiples of 1/6 s, a frame boundary at all three rates): it must show the same at each.
/// </summary>
public sealed class FrameRateEffectsTests
{
    /// <summary>An effect under way: its owner, a way to step one frame of a given length, and what it shows now.</summary>
    sealed record Rig(IDisposable Owner, Action<double> Step, Func<double[]> Probe);

    /// <summary>
    /// The build action creates the scene and fills the locals that the probe reads, so the probe
    /// may only be called once the engine has started. An effect that does not begin by itself
    /// passes a start action, which runs after Start and before the first probe. The returned rig
    /// owns the engine.
    /// </summary>
    static Rig InScene(Action build, Func<double[]> probe, Action? start = null)
    {
        var test = new TestEngine(_ => build()).Start();
        start?.Invoke();
        return new Rig(test, dt => test.Step(1, dt), probe);
    }

    /// <summary>
    /// The tolerance is an absolute difference applied to each probed value. It is 0 where the
    /// probe is a count, such as a text length, so being one character off at any instant fails.
    /// </summary>
    static readonly Dictionary<string, (Func<Rig> Make, double Tolerance)> s_effects = new()
    {
        ["light fade"] = (() =>
        {
            var level = new LevelFixture();
            level.Manager.SetLightValue(0.2f);
            return new Rig(level, dt => level.Test.Step(1, dt), () => [level.Lights[0].Intensity]);
        }, 1e-4),
        ["sprint bar"] = (() =>
        {
            RushBtn button = null!;
            Slider bar = null!;
            return InScene(() =>
            {
                bar = new SceneObject("Bar").AddComponent<Slider>();
                // The bar has to exist first, because the callback hands it to the button. CanRush
                // is probed as 1 or 0, so the moment the button is ready again is compared along
                // with the bar.
                button = new SceneObject("Rush").AddComponent<RushBtn>(b => b.sliderCD = bar);
            }, () => [bar.Value, button.CanRush ? 1 : 0], () => button.Rush());
        }, 1e-4),
        ["typing effect"] = (() =>
        {
            Label label = null!;
            return InScene(() =>
            {
                var o = new SceneObject("Text");
                label = o.AddComponent<Label>();
                o.AddComponent<TypingEffect>(t => t.fullText = "The ward is quiet.\nToo quiet.\nSomething waits behind the doors.");
            }, () => [label.Text.Length]);
        }, 0),
        ["typed sentence"] = (() =>
        {
            Label label = null!;
            BZPanel panel = null!;
            return InScene(() =>
            {
                var o = new SceneObject("Sentence");
                label = o.AddComponent<Label>();
                // Only the length of the typed text is probed, so the sentence can be 80 equal
                // characters.
                panel = o.AddComponent<BZPanel>(p => p.textDisplay = label);
            }, () => [label.Text.Length], () => panel.TypeText(new string('x', 80)));
        }, 0),
        ["loading bar"] = (() =>
        {
            LoadingShow show = null!;
            Slider bar = null!;
            SceneObject cover = null!;
            return InScene(() =>
            {
                cover = new SceneObject("Cover");
                // The cover starts switched off, so its activation shows in the probe as a step
                // from 0 to 1.
                cover.SetActive(false);
                bar = new SceneObject("Bar").AddComponent<Slider>();
                show = new SceneObject("Loading").AddComponent<LoadingShow>(l =>
                {
                    l.objectToActivate = cover;
                    l.progressBar = bar;
                });
            }, () => [bar.Value, cover.ActiveSelf ? 1 : 0], () => show.ActivateAndHideWithProgress());
        }, 1e-4),
        ["loading dots"] = (() =>
        {
            Label label = null!;
            return InScene(() =>
            {
                var o = new SceneObject("Dots");
                label = o.AddComponent<Label>();
                o.AddComponent<LoadingAnimation>(a => a.loadingText = label);
            }, () => [label.Text.Length]);
        }, 0),
        ["button pulse"] = (() =>
        {
            Transform button = null!;
            return InScene(() => button = new SceneObject("Button").AddComponent<ButtonScaleEff>().Transform,
                () => [button.LocalScale.X]);
        }, 1e-4),
        ["music fade"] = (() =>
        {
            AudioManager manager = null!;
            var test = new TestEngine(_ => manager = new SceneObject("Audio").AddComponent<AudioManager>(m =>
            {
                m.audioInfos = [new AudioInfo { tag = "bgm1", audioClip = new AudioClip("bgm1", new float[44100 * 4]), isLoop = true }];
                m.stopTime = 2;
            })).Start();
            manager.PlayAudio("bgm1");
            // The channel is fetched while the clip is playing and kept, so the probe can go on
            // reading its volume and enabled flag after the stop without looking it up by tag
            // again.
            var channel = manager.GetAudioSource("bgm1")!;
            manager.StopAudio("bgm1", true);
            return new Rig(test, dt => test.Step(1, dt), () => [channel.Volume, channel.Enabled ? 1 : 0]);
        }, 0.02),
        ["monitor static"] = (() =>
        {
            MonitorStatic monitor = null!;
            return InScene(() => monitor = new SceneObject("Monitor").AddComponent<MonitorStatic>(m => m._texture = MonitorStatic.NewTexture()),
                () => [monitor.Frames]);
        }, 0),
        ["spinning pickup"] = (() =>
        {
            Transform prop = null!;
            return InScene(() =>
            {
                var pivot = new SceneObject("Pivot");
                prop = new SceneObject("Card").AddComponent<AutoRotate>(r => r.RotatePoint = pivot).Transform;
            }, () => [prop.Rotation.Y, prop.Rotation.W]);
        }, 1e-3),
        ["reward popup"] = (() =>
        {
            var fixture = new BridgeFixture(HostMode.Desktop, more: scene => RewardLayerBuilder.Ensure(scene.Engine));
            fixture.Host.Channel = "oppo";
            var controller = RewardController.Instance!;
            controller.isReward = true;
            controller.ChangeThePanelState(1, RewardLayerBuilder.NormalPanel);
            var panel = fixture.Engine.Find(RewardController.LandscapeName).Transform.Find(RewardLayerBuilder.NormalPanel)!;
            return new Rig(fixture, dt => fixture.Engine.Step(1, dt), () => [panel.LocalScale.X]);
        }, 1e-4),
        ["reward close button"] = (() =>
        {
            Transform close = null!;
            return InScene(() =>
            {
                var panel = new SceneObject("Reward");
                close = new SceneObject(RewardPanel.CloseButtonName, panel.Transform).Transform;
                // The panel is off while the component is added and configured, so the effect
                // starts from an activation that finds the close button and delayTime already in
                // place.
                panel.SetActive(false);
                panel.AddComponent<RewardPanel>(p => p.delayTime = 0);
                panel.SetActive(true);
            }, () => [close.LocalScale.X, close.SceneObject.ActiveSelf ? 1 : 0]);
        }, 1e-4),
    };

    /// <summary>
    /// A new instant must also be a multiple of 1/6 s, which is 5 frames at 30, 10 at 60 and 24 at
    /// 144. Anything else could fall between frames at one of the rates and compare different
    /// moments.
    /// </summary>
    static readonly double[] s_instants = [1 / 6.0, 0.5, 1, 1.5, 2, 3, 8];

    /// <summary>
    /// Returns one probe taken before any step, then one for each instant, so the list is one
    /// longer than s_instants.
    /// </summary>
    static List<double[]> Watch(string effect, int framesPerSecond)
    {
        var rig = s_effects[effect].Make();
        using var _ = rig.Owner;
        var frame = 1.0 / framesPerSecond;
        var seen = new List<double[]> { rig.Probe() };
        var frames = 0;
        foreach (var instant in s_instants)
        {
            // The frame count carries over from one instant to the next: at 144 frames a second
            // the first instant takes 24 steps and the second 48 more, to reach 72. Rounding comes
            // before the cast because a product just under a whole number would otherwise lose a
            // frame.
            for (; frames < (int)Math.Round(instant * framesPerSecond); frames++)
                rig.Step(frame);
            seen.Add(rig.Probe());
        }
        return seen;
    }

    /// <summary>
    /// The rate 60 gets no row because it is the reference for the other two.
    /// </summary>
    public static TheoryData<string, int> Rows()
    {
        var rows = new TheoryData<string, int>();
        foreach (var effect in s_effects.Keys)
        {
            rows.Add(effect, 30);
            rows.Add(effect, 144);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void An_effect_shows_at_this_frame_rate_what_it_shows_at_60(string effect, int framesPerSecond)
    {
        var reference = Watch(effect, 60);
        // The effect must move at all, or the comparison proves nothing.
        Assert.Contains(reference, seen => !seen.SequenceEqual(reference[0]));
        var run = Watch(effect, framesPerSecond);
        var tolerance = s_effects[effect].Tolerance;
        for (var i = 0; i < run.Count; i++)
        {
            // Entry 0 was probed before the first step, so entry i belongs to instant i - 1. The
            // time is used only in the failure message.
            var at = i == 0 ? 0 : s_instants[i - 1];
            for (var v = 0; v < run[i].Length; v++)
                Assert.True(Math.Abs(run[i][v] - reference[i][v]) <= tolerance,
                    $"{effect} at {at:0.###} s: [{string.Join(", ", run[i])}] at {framesPerSecond} frames a second, [{string.Join(", ", reference[i])}] at 60");
        }
    }
}
