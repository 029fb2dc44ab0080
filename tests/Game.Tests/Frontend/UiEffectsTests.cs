/*
 * Checks the small interface effects: text typed letter by letter, the button pulse and the font
 * update. Each test builds one scene in a callback, starts it, then steps or runs the engine and
 * reads the labels, scales and log lines that result. Time moves only through those steps, so
 * waits can be measured to the frame.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Tests.Frontend;

public sealed class UiEffectsTests
{
    static FrontendEngine Scene(Action<Scene> build) => FrontendEngine.Scenes(("Test", build)).Start();

    [Fact]
    public void Typing_pauses_longer_after_a_line_break_and_starts_over_when_shown_again()
    {
        TypingEffect typing = null!;
        using var game = Scene(_ =>
        {
            var o = new SceneObject("Text");
            o.AddComponent<Label>(l => l.Text = "before");
            typing = o.AddComponent<TypingEffect>(t => t.fullText = "ab\nc");
        });
        var label = game.Find<Label>("Text");
        // Steps of 0.01 s: record when each new length first shows.
        var shownAt = new List<(string Text, double Time)> { (label.Text, 0) };
        // 100 steps of 0.01 s make one second, longer than all the waits of this text together. A
        // text is recorded only when it differs from the last one, and the list starts with what
        // shows before the first step, which is already "a".
        for (var i = 0; i < 100; i++)
        {
            game.Step(1, 0.01);
            if (label.Text != shownAt[^1].Text)
                shownAt.Add((label.Text, game.Engine.Time.Time));
        }
        Assert.Equal(["a", "ab", "ab\n", "ab\nc"], shownAt.Select(s => s.Text));
        // Frames of 0.01 s: a wait ends on the frame at or just after its time.
        Assert.InRange(shownAt[2].Time - shownAt[1].Time, 0.045, 0.065);
        // The wait after the line break is about 0.5 s, ten times the usual 0.05 s.
        Assert.InRange(shownAt[3].Time - shownAt[2].Time, 0.495, 0.515);
        typing.SceneObject.SetActive(false);
        typing.SceneObject.SetActive(true);
        Assert.Equal("a", label.Text);
        // Typing begins again at "a", and two short waits and the long one add up to about 0.6 s.
        // 0.4 s therefore falls inside the long wait, and 0.2 s more reaches its end.
        game.Run(0.4);
        Assert.Equal("ab\n", label.Text);
        game.Run(0.2);
        Assert.Equal("ab\nc", label.Text);
    }

    [Fact]
    public void An_empty_text_leaves_the_label_and_typing_an_empty_sentence_clears_it()
    {
        using var game = Scene(_ =>
        {
            var o = new SceneObject("Text");
            o.AddComponent<Label>(l => l.Text = "kept");
            o.AddComponent<TypingEffect>();
            var b = new SceneObject("Sentence");
            var label = b.AddComponent<Label>(l => l.Text = "old");
            b.AddComponent<BZPanel>(p => p.textDisplay = label);
        });
        game.Step();
        // The typing component has no text of its own here, so it must not overwrite what the
        // label held.
        Assert.Equal("kept", game.Find<Label>("Text").Text);
        game.Find<BZPanel>("Sentence").TypeText("");
        Assert.Equal("", game.Find<Label>("Sentence").Text);
        game.Find<BZPanel>("Sentence").TypeText("夜班");
        // The first character shows within the call, without a step; the second needs its 0.05 s
        // wait.
        Assert.Equal("夜", game.Find<Label>("Sentence").Text);
        game.Run(0.06);
        Assert.Equal("夜班", game.Find<Label>("Sentence").Text);
    }

    [Fact]
    public void Bad_pulse_limits_are_reported_and_the_pulse_runs_between_one_and_one_point_four()
    {
        using var game = Scene(_ =>
        {
            // With the controller registered and time running, the script drives the pulse and
            // switches the animator off, as checked below.
            Engine.Current.Resources.Register(ButtonScaleEff.ControllerPath, ButtonPulse.Create());
            var o = new SceneObject("Pulse");
            o.AddComponent<Animator>();
            o.AddComponent<ButtonScaleEff>(e =>
            {
                // The start lies above the end, which is what makes the limits bad and gets them
                // reported.
                e.scaleStartValue = 2;
                e.scaleEndValue = 1;
            });
        });
        Assert.Equal(1, game.Log.Count("缩放参数错误，请重新设置"));
        var t = game.Find("Pulse").Transform;
        var min = 9f;
        var max = 0f;
        for (var i = 0; i < 200; i++)
        {
            game.Step();
            min = MathF.Min(min, t.LocalScale.X);
            max = MathF.Max(max, t.LocalScale.X);
        }
        // The scale may pass a limit by a little before it turns, hence the room above 1.4 and
        // below 1.
        Assert.InRange(max, 1.4f, 1.43f);
        Assert.InRange(min, 0.97f, 1.0f);
        Assert.False(game.Find<Animator>("Pulse").Enabled);
        game.Find("Pulse").SetActive(false);
        game.Find("Pulse").SetActive(true);
        // Showing the object again does not repeat the report.
        Assert.Equal(1, game.Log.Count("缩放参数错误，请重新设置"));
    }

    [Fact]
    public void While_paused_the_animation_takes_over_the_pulse()
    {
        using var game = FrontendEngine.Scenes(("Test", _ =>
        {
            // Time is stopped before the components are added, so they already find the game
            // paused. No controller is registered here, so its path is logged as an error and the
            // enabled animator leaves the scale at 1.
            Engine.Current.Time.TimeScale = 0;
            var o = new SceneObject("Pulse");
            o.AddComponent<Animator>();
            o.AddComponent<ButtonScaleEff>();
        })).Start();
        Assert.True(game.Log.Contains(ButtonScaleEff.ControllerPath, LogLevel.Error));
        Assert.True(game.Find<Animator>("Pulse").Enabled);
        game.Run(0.5);
        Assert.Equal(1f, game.Find("Pulse").Transform.LocalScale.X);
    }

    [Fact]
    public void UpdateText_sets_the_font_everywhere_and_logs_only_changes()
    {
        var font = new FontAsset("Other", "fonts/other");
        using var game = Scene(_ =>
        {
            new SceneObject("A").AddComponent<Label>();
            new SceneObject("B").AddComponent<RichLabel>();
            new SceneObject("Fonts").AddComponent<UpdateText>(u => u._FontAsset = font);
        });
        game.Step(3);
        Assert.Same(font, game.Find<Label>("A").Font);
        Assert.Same(font, game.Find<RichLabel>("B").Font);
        // Three frames have run but there are just two lines, one for each label whose font
        // changed.
        Assert.Equal(2, game.Log.Count("UpdateText: "));
    }
}
