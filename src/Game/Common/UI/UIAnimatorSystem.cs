/*
 * Runs scale, move and spin tweens as frame-by-frame routines on one kept object. The public
 * operations only start an iterator; it samples the curve at its own clock t, writes the
 * transform, advances t by frame time times speed, and finishes once t passes animTime. Curves are
 * read at t itself, not at a 0 to 1 fraction, so their keys must span 0 to animTime. Running
 * tweens are not tracked here, so two on one target both keep writing to it.
 */
namespace WexaVelm.Game.Common.UI;

/// <summary>
/// The one scheduler of every tween: each tween is a timed routine on this object, which is made on
/// first use and kept across scenes, so a door that started sliding finishes even if its scene
/// goes. A tween ends without its action when its target is destroyed or its curve is missing.
/// </summary>
public sealed class UIAnimatorSystem : Component
{
    public const string ObjectName = "UIAnimatorSystem";

    static UIAnimatorSystem? _instance;

    /// <summary>
    /// Shared by the endless spins: it decides whether a finished pass calls its completion action,
    /// while the spinning itself goes on either way.
    /// </summary>
    bool rotateSwitch_Auto = true;

    public SceneObject? game;

    /// <summary>The run's system, made (kept across scenes) on first use; for callers with no engine at hand.</summary>
    public static UIAnimatorSystem instance => Of(Engine.Current);

    public static UIAnimatorSystem Of(Engine engine)
    {
        // The static field can outlast a run, so an instance belonging to another engine is
        // replaced as well as a destroyed one.
        if (_instance.IsAlive() && _instance.SceneObject.Engine == engine)
            return _instance;
        var host = new SceneObject(engine.Scenes.KeptScene, ObjectName);
        _instance = host.AddComponent<UIAnimatorSystem>();
        return _instance;
    }

    /// <summary>The shared auto-rotate switch that every endless spin reads.</summary>
    public bool RotateSwitchAuto => rotateSwitch_Auto;

    public void Switch_Rotate_Auto(bool state) => rotateSwitch_Auto = state;

    public void ToScale(SceneObject target, Curve? curve, float animTime, float animationSpeed, ScaleMode scaleMode, Action? action = null) =>
        StartRoutine(ScaleTween(target, curve, animTime, animationSpeed, scaleMode, action));

    public void Move(SceneObject target, SceneObject? destination, Curve? curve, float animTime, float animationSpeed, Action? action = null)
    {
        if (!destination.IsAlive())
            return;
        // The destination's position is read once here, so the tween does not follow it if it
        // moves later.
        StartRoutine(MoveTween(target, destination.Transform.Position, curve, animTime, animationSpeed, action));
    }

    public void Rotate(SceneObject target, Curve? curve, float animTime, float animationSpeed, Action? action = null) =>
        StartRoutine(SpinTween(target, curve, animTime, animationSpeed, action, null, endless: false));

    public void Rotate_Auto(SceneObject target, Curve? curve, float animTime, float animationSpeed, Action? CompeletAction = null, Action? OnceAction = null) =>
        StartRoutine(SpinTween(target, curve, animTime, animationSpeed, CompeletAction, OnceAction, endless: true));

    /// <summary>
    /// Runs on unscaled time, so it continues while the game is paused. The last sample stays: with
    /// animTime 1, speed 2 and 0.2 s frames, t goes 0, 0.4, 0.8, and the scale rests at the curve's
    /// value for 0.8.
    /// </summary>
    IEnumerable<Wait> ScaleTween(SceneObject target, Curve? curve, float animTime, float speed, ScaleMode mode, Action? action)
    {
        if (!target.IsAlive())
            yield break;
        var start = target.Transform.LocalScale;
        var t = 0f;
        while (t <= animTime)
        {
            if (!target.IsAlive() || curve is null)
                yield break;
            var c = curve.Evaluate(t);
            if (Scaled(start, c, mode) is { } scale)
                target.Transform.LocalScale = scale;
            t += Time.UnscaledDeltaTime * speed;
            yield return Wait.NextFrame;
        }
        if (target.IsAlive())
            action?.Invoke();
    }

    /// <summary>
    /// From a start of (2, 3, 4) and c = 0.5, xy gives (1, 1.5, 0), but xyz ignores the start and
    /// gives (0.5, 0.5, 0.5). An undefined mode gives null, which leaves the scale untouched.
    /// </summary>
    internal static Vector3? Scaled(Vector3 s, float c, ScaleMode mode) => mode switch
    {
        ScaleMode.xyz => new Vector3(c, c, c),
        ScaleMode.xy => new Vector3(s.X * c, s.Y * c, 0),
        ScaleMode.xz => new Vector3(s.X * c, 0, s.Z * c),
        ScaleMode.yz => new Vector3(0, s.Y * c, s.Z * c),
        ScaleMode.x => new Vector3(s.X * c, 0, 0),
        ScaleMode.y => new Vector3(0, s.Y * c, 0),
        ScaleMode.z => new Vector3(0, 0, s.Z * c),
        _ => null,
    };

    IEnumerable<Wait> MoveTween(SceneObject target, Vector3 end, Curve? curve, float animTime, float speed, Action? action)
    {
        if (!target.IsAlive())
            yield break;
        var start = target.Transform.Position;
        var t = 0f;
        while (t <= animTime)
        {
            if (!target.IsAlive() || curve is null)
                yield break;
            // Clamped so that a curve overshooting to 1.2 still stops at the destination.
            var c = Math.Clamp(curve.Evaluate(t), 0f, 1f);
            target.Transform.Position = Vector3.Lerp(start, end, c);
            // Scaled time: a paused game holds its doors and pieces where they are.
            t += Time.DeltaTime * speed;
            yield return Wait.NextFrame;
        }
        if (!target.IsAlive())
            yield break;
        // Lands exactly on the end, whatever value the curve was last sampled at.
        target.Transform.Position = end;
        action?.Invoke();
    }

    IEnumerable<Wait> SpinTween(SceneObject target, Curve? curve, float animTime, float speed, Action? completeAction, Action? onceAction, bool endless)
    {
        if (!target.IsAlive())
            yield break;
        var t = 0f;
        while (t <= animTime)
        {
            if (!target.IsAlive() || curve is null)
                yield break;
            var turns = curve.Evaluate(t);
            // Sets the rotation outright rather than adding to it: a curve value of 0.25 means 90
            // degrees about Z.
            target.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 0, turns * 360f));
            t += Time.UnscaledDeltaTime * speed;
            yield return Wait.NextFrame;
        }
        if (!target.IsAlive())
            yield break;
        if (!endless)
        {
            completeAction?.Invoke();
            yield break;
        }
        // Despite its name, this runs after every pass, because the restart below hands it on.
        onceAction?.Invoke();
        if (rotateSwitch_Auto)
            completeAction?.Invoke();
        // Each pass is a new routine with t back at 0; its opening check ends the spin if an
        // action has just destroyed the target.
        Rotate_Auto(target, curve, animTime, speed, completeAction, onceAction);
    }
}
