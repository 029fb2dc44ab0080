/*
 * Exercises the moves, scales and spins of UIAnimator, and the UIAnimatorSystem instance on its
 * own. Most tests take a door with two position markers from Door, start a tween with an action
 * that counts or logs its completion, step the engine and then read the transform and the count.
 * What matters throughout is both where a tween ends and how often its action runs: once, once per
 * cycle, or not at all for a tween that breaks.
 */
using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Tests.UI;

public sealed class UIAnimatorTests
{
    // A door that slides from x = 0 to x = 10 along a straight curve over one second.
    static (TestEngine Test, UIAnimator Door, SceneObject Target) Door(Curve? curve = null, float animTime = 1f)
    {
        // Both locals are set while the scene is built and are valid once Start has returned.
        UIAnimator? door = null;
        SceneObject? target = null;
        var test = new TestEngine(_ =>
        {
            target = new SceneObject("Open");
            target.Transform.Position = new Vector3(10, 0, 0);
            var start = new SceneObject("Shut");
            door = new SceneObject("Door").AddComponent<UIAnimator>(a =>
            {
                a.targetTransform = target;
                a.startTransform = start;
                a.moveCurve = curve ?? Curve.Linear(0, 0, 1, 1);
                a.moveCurve_back = Curve.Linear(0, 0, 1, 1);
                // A constant curve makes the result of a scale tween the same at every step, so
                // the scale tests need only the value 0.5.
                a.scaleCurve = Curve.Constant(0, 1, 0.5f);
                a.rotationCurve = Curve.Linear(0, 0, 1, 1);
                a.animTime = animTime;
            });
        }).Start();
        test.Step();
        return (test, door!, target!);
    }

    [Fact]
    public void A_move_applies_about_61_steps_then_snaps_to_its_end_once()
    {
        // The curve stops short of 1, so only the finishing snap reaches the end.
        var (test, door, _) = Door(Curve.Linear(0, 0, 1, 0.9f));
        using var _ = test;
        var done = 0;
        door.Move(() => done++);
        // The request itself applies the curve at t = 0, so the door has not left its place yet.
        Assert.Equal(0f, door.Transform.Position.X);
        // The request applied t = 0; sixty frames apply t up to 1 (61 steps in all) ...
        test.Step(60);
        // At t = 1 the curve gives 0.9, which is 9 of the 10 units. The small range below 9
        // absorbs the rounding of sixty added frame times.
        Assert.InRange(door.Transform.Position.X, 8.99f, 9f);
        Assert.Equal(0, done);
        // ... and the next one snaps to the end.
        test.Step();
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(10, 0, 0), door.Transform.Position);
        // Another half second passes to show that a finished move does not call its action again.
        test.Step(30);
        Assert.Equal(1, done);
        // Back to where the shut marker stands.
        door.MoveBack(() => done++);
        test.Run(1.2);
        Assert.Equal(Vector3.Zero, door.Transform.Position);
        Assert.Equal(2, done);
    }

    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 144)]
    public void A_one_second_move_ends_after_a_second_at_any_frame_rate(double frame)
    {
        var (test, door, _) = Door();
        using var _ = test;
        // One frame at the tested length comes first, so the frame before the move has that length
        // too, unlike the step made inside Door.
        test.Step(1, frame);
        var endedAt = -1.0;
        var start = test.Engine.Time.Time;
        door.Move(() => endedAt = test.Engine.Time.Time - start);
        test.Run(1.5, frame);
        // The move may not end early and may end up to two frames late, which at 30 frames a
        // second allows about 1.067 s. The 1e-6 covers rounding in the summed time.
        Assert.InRange(endedAt, 1.0, 1.0 + 2 * frame + 1e-6);
        Assert.Equal(10f, door.Transform.Position.X);
    }

    [Fact]
    public void A_move_clamps_its_factor_and_reads_the_destination_when_it_starts()
    {
        // Unclamped, a factor of 1.5 would put the door at x = 15; stopping at 10 shows that it is
        // held to 1.
        var (test, door, target) = Door(Curve.Constant(0, 1, 1.5f));
        using var _ = test;
        door.Move(null);
        // The marker moves after the request, so a tween that read its destination on each frame
        // would head for 50.
        target.Transform.Position = new Vector3(50, 0, 0);
        test.Step(10);
        Assert.Equal(10f, door.Transform.Position.X);
        test.Run(1);
        Assert.Equal(10f, door.Transform.Position.X);
    }

    [Fact]
    public void Time_scale_zero_freezes_moves_only()
    {
        var (test, door, _) = Door();
        using var _ = test;
        // The rotation curve ends at 0.25 and the expected angle is about 90 degrees, so a factor
        // of 1 stands for a full turn. The scale curve runs from 1 to 2 on a transform of scale 1.
        var spinner = new SceneObject("Spinner").AddComponent<UIAnimator>(a =>
        {
            a.rotationCurve = Curve.Linear(0, 0, 1, 0.25f);
            a.scaleCurve = Curve.Linear(0, 1, 1, 2);
        });
        test.Engine.Time.TimeScale = 0;
        test.Step();
        int moved = 0, spun = 0, scaled = 0;
        door.Move(() => moved++);
        spinner.Rotate(() => spun++);
        spinner.Scale(() => scaled++);
        test.Run(1.5);
        Assert.Equal(0f, door.Transform.Position.X);
        Assert.Equal(0, moved);
        Assert.Equal(1, spun);
        Assert.Equal(1, scaled);
        // The lower bounds leave room for a last applied step that falls slightly short of the
        // curve's end.
        Assert.InRange(spinner.Transform.EulerAnglesWorld.Z, 88f, 90.01f);
        Assert.InRange(spinner.Transform.LocalScale.X, 1.95f, 2.001f);
        // The move was requested before the 1.5 frozen seconds and still needs its whole second
        // now, so frozen time did not count towards it.
        test.Engine.Time.TimeScale = 1;
        test.Run(1.2);
        Assert.Equal(1, moved);
        Assert.Equal(10f, door.Transform.Position.X);
    }

    /// <summary>
    /// The door starts at scale (2, 3, 1) and the curve gives 0.5. The modes for one or two axes
    /// multiply the starting value, so x becomes 1, y 1.5 and z 0.5, and set the other axes to 0.
    /// The mode xyz instead sets all three to the curve value itself. A value outside the enum,
    /// such as 9, leaves the scale alone but still completes.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.xyz, 0.5f, 0.5f, 0.5f)]
    [InlineData(ScaleMode.xy, 1f, 1.5f, 0f)]
    [InlineData(ScaleMode.xz, 1f, 0f, 0.5f)]
    [InlineData(ScaleMode.yz, 0f, 1.5f, 0.5f)]
    [InlineData(ScaleMode.x, 1f, 0f, 0f)]
    [InlineData(ScaleMode.y, 0f, 1.5f, 0f)]
    [InlineData(ScaleMode.z, 0f, 0f, 0.5f)]
    [InlineData((ScaleMode)9, 2f, 3f, 1f)]
    public void Scale_modes_scale_the_named_axes_and_zero_the_rest(ScaleMode mode, float x, float y, float z)
    {
        var (test, door, _) = Door();
        using var _ = test;
        door.Transform.LocalScale = new Vector3(2, 3, 1);
        door.scaleMode = mode;
        var done = 0;
        door.Scale(() => done++);
        test.Run(1.2);
        Assert.Equal(new Vector3(x, y, z), door.Transform.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Negative_time_finishes_at_once_and_broken_tweens_end_without_their_action()
    {
        var (test, door, target) = Door(animTime: -1);
        using var _ = test;
        door.Transform.LocalScale = new Vector3(2, 2, 2);
        var done = new List<string>();
        door.Move(() => done.Add("move"));
        door.Scale(() => done.Add("scale"));
        // No frame has run since the calls, so both actions were called inside Move and Scale. The
        // move still lands on its end, while the scale stays as it was.
        Assert.Equal(["move", "scale"], done);
        Assert.Equal(10f, door.Transform.Position.X);
        Assert.Equal(new Vector3(2, 2, 2), door.Transform.LocalScale);

        // A positive duration again, so that the next tweens fail for their own reasons: a missing
        // curve, a destroyed destination and a door destroyed five frames into its move.
        door.animTime = 1;
        door.scaleCurve_back = null;
        door.ScaleBack(() => done.Add("no curve"));
        target.Destroy();
        test.Step();
        door.Move(() => done.Add("no destination"));
        door.MoveBack(() => done.Add("destroyed door"));
        test.Step(5);
        door.SceneObject.Destroy();
        test.Run(2);
        // The same list as before shows that none of the three broken tweens called its action.
        Assert.Equal(["move", "scale"], done);
    }

    [Fact]
    public void Endless_spins_call_both_actions_each_cycle_while_the_switch_is_on()
    {
        var (test, door, _) = Door(animTime: 0.5f);
        using var _ = test;
        door.rotateSwitch_Auto = true;
        // A second spin runs at the same time to show that cycles are counted per object and that
        // the once-action may be null.
        var other = new SceneObject("Fan").AddComponent<UIAnimator>(a =>
        {
            a.rotationCurve = Curve.Linear(0, 0, 1, 1);
            a.animTime = 0.5f;
            a.rotateSwitch_Auto = true;
        });
        test.Step();
        int completeA = 0, onceA = 0, completeB = 0;
        door.Rotate_Auto(() => completeA++, () => onceA++);
        other.Rotate_Auto(() => completeB++, null);
        test.Run(1.6);
        // With cycles of 0.5 s, 1.6 s holds three ends, near 0.5, 1.0 and 1.5 s.
        Assert.Equal(3, completeA);
        Assert.Equal(3, completeB);
        Assert.Equal(3, onceA);
        // Off: the spin goes on and its once-action still runs, the completion no longer.
        door.Rotate_Auto_SetSwitch(false);
        // One more second adds two cycles, which takes the once-action from 3 to 5.
        test.Run(1);
        Assert.Equal(3, completeA);
        Assert.Equal(5, onceA);
    }

    [Fact]
    public void The_shared_scheduler_survives_a_scene_change_and_is_made_once()
    {
        using var test = new TestEngine(_ => { }).Start();
        test.Engine.Scenes.Register("Next", _ => { });
        var first = UIAnimatorSystem.instance;
        Assert.Same(first, UIAnimatorSystem.instance);
        // Door and marker are made in the scene that is about to be left, unlike the scheduler,
        // which has to outlive it.
        var door = new SceneObject("Door");
        var end = new SceneObject("End");
        end.Transform.Position = new Vector3(0, 4, 0);
        var done = 0;
        first.Move(door, end, Curve.Linear(0, 0, 1, 1), 1, 1, () => done++);
        test.Engine.Scenes.LoadScene("Next");
        test.Run(1.5);
        Assert.Same(first, UIAnimatorSystem.instance);
        Assert.True(first.IsAlive());
        Assert.Single(test.Engine.Scenes.FindAll<UIAnimatorSystem>());
        // The door went with its scene, so the tween ended without its action.
        Assert.Equal(0, done);
    }
}
