/*
 * Evaluates the conditions of script commands against the running engine and works out where a
 * click should land. Holds picks a check by the command's kind, and that check looks up its
 * object, setting, scene or log text and reports through the expected and found texts as well as
 * its result. TryAim resolves a point, a widget or a scene object to screen coordinates and
 * reports failure in the same two texts. Nothing is kept between calls: the marks come from the
 * caller, so waiting for an until condition means calling Holds again.
 */
using System.Globalization;
using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Rendering;
using WexaVelm.Platform.Settings;
using WexaVelm.Platform.UI;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// What a script looks at: whether an expect or until condition holds (and, when not, what was
/// expected and what was found instead), and where on the screen a click on a path lands.
/// </summary>
internal static class ScriptChecks
{
    /// <summary>Whether the condition of an expect or until command holds now.</summary>
    /// <param name="marks">Where the marked paths' objects stood when they were marked.</param>
    public static bool Holds(Engine engine, ScriptCommand command, IReadOnlyDictionary<string, Vector3> marks, out string expected, out string found)
    {
        // Expect and until kinds with the same meaning share a case, because a single call tests
        // the state at this moment and ignores the command's Seconds.
        switch (command.Kind)
        {
            case ScriptCommandKind.ExpectMoved:
                return MovedIs(engine, command.Path!, marks, command.Minimum, command.Maximum, out expected, out found);
            case ScriptCommandKind.UntilMoved:
                // The parser sets no Maximum for this kind, so it stays 0. Passing it on would
                // accept no movement above zero; infinity leaves the upper end open.
                return MovedIs(engine, command.Path!, marks, command.Minimum, float.PositiveInfinity, out expected, out found);
            case ScriptCommandKind.ExpectPosition:
                return PositionIs(engine, command.Path!, command.Position, command.Maximum, out expected, out found);
            case ScriptCommandKind.ExpectActive or ScriptCommandKind.UntilActive:
                return ActiveIs(engine, command.Path!, true, out expected, out found);
            case ScriptCommandKind.ExpectInactive or ScriptCommandKind.UntilInactive:
                return ActiveIs(engine, command.Path!, false, out expected, out found);
            case ScriptCommandKind.ExpectShown or ScriptCommandKind.ExpectHidden:
                return ShownIs(engine, command.Path!, command.Kind == ScriptCommandKind.ExpectShown, out expected, out found);
            case ScriptCommandKind.ExpectFocused:
                return FocusedIs(engine, command.Path!, out expected, out found);
            case ScriptCommandKind.ExpectText:
                return TextIs(engine, command.Path!, command.Text!, out expected, out found);
            case ScriptCommandKind.ExpectSetting:
                return SettingIs(engine.Settings, command.Name!, command.Text!, out expected, out found);
            case ScriptCommandKind.ExpectScene or ScriptCommandKind.UntilScene:
                var scene = engine.Scenes.ActiveScene.Name;
                expected = $"scene \"{command.Name}\"";
                found = $"the scene is \"{scene}\"";
                return scene == command.Name;
            case ScriptCommandKind.ExpectLog or ScriptCommandKind.UntilLog:
                expected = $"a log line containing \"{command.Text}\"";
                // This is filled in before the log is searched, so it says "there is none" even
                // when the result is true. Read found as an explanation of a false result.
                found = "there is none";
                return engine.Log.Contains(command.Text!);
            default:
                // Kinds such as Wait or Click end here. A new expect or until kind needs its own
                // case above, or its first evaluation throws.
                throw new ArgumentException($"{command.Kind} has no condition.", nameof(command));
        }
    }

    /// <summary>Where the object at the path is now, or null (and what was found) when there is none.</summary>
    public static Vector3? PositionOf(Engine engine, string path, out string found)
    {
        // Whether the object is active is not tested. On success found is left empty, and the
        // callers here replace it with the measured position.
        var target = engine.Scenes.FindByPath(path);
        found = target is null ? "it was not found" : "";
        return target?.Transform.Position;
    }

    /// <summary>
    /// Measures the straight line from mark to present position, not the route taken: an object
    /// that goes away and comes back has moved 0 units.
    /// </summary>
    static bool MovedIs(Engine engine, string path, IReadOnlyDictionary<string, Vector3> marks, float minimum, float maximum,
        out string expected, out string found)
    {
        expected = float.IsPositiveInfinity(maximum)
            ? string.Create(CultureInfo.InvariantCulture, $"\"{path}\" to have moved at least {minimum:0.###} units since its mark")
            : string.Create(CultureInfo.InvariantCulture, $"\"{path}\" to have moved {minimum:0.###} to {maximum:0.###} units since its mark");
        if (PositionOf(engine, path, out found) is not { } now)
            return false;
        // The path needs an entry in marks by now, since the indexer throws KeyNotFoundException
        // for a missing key. The lookup uses the path's text, so the mark must have been stored
        // under the same spelling.
        var mark = marks[path];
        var moved = Vector3.Distance(mark, now);
        found = string.Create(CultureInfo.InvariantCulture, $"it moved {moved:0.###} units, from {Format(mark)} to {Format(now)}");
        // Both ends are inclusive and the unrounded distance is compared. With a maximum of 2, a
        // distance of 2.0004 fails although the message shows it as 2.
        return moved >= minimum && moved <= maximum;
    }

    static bool PositionIs(Engine engine, string path, Vector3 position, float tolerance, out string expected, out string found)
    {
        expected = string.Create(CultureInfo.InvariantCulture, $"\"{path}\" within {tolerance:0.###} units of {Format(position)}");
        if (PositionOf(engine, path, out found) is not { } now)
            return false;
        var away = Vector3.Distance(position, now);
        found = string.Create(CultureInfo.InvariantCulture, $"it is at {Format(now)}, {away:0.###} units away");
        // The tolerance is the radius of a sphere around the wanted position, its surface
        // included: at tolerance 0.5, an object 0.3 off on X and 0.4 off on Y is about 0.5 away,
        // right at the limit.
        return away <= tolerance;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine, so the commas can only
    /// separate coordinates. 1.23456 becomes 1.235 and 2.0 becomes 2.
    /// </summary>
    static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Y:0.###}, {v.Z:0.###})");

    static bool ActiveIs(Engine engine, string path, bool active, out string expected, out string found)
    {
        expected = $"\"{path}\" to be {(active ? "active" : "inactive")}";
        var target = engine.Scenes.FindByPath(path);
        // A missing object fails whichever state was asked for, so a misspelt path cannot satisfy
        // a check for inactive.
        if (target is null)
        {
            found = "it was not found";
            return false;
        }
        found = target.ActiveInHierarchy ? "it is active" : "it is inactive";
        return target.ActiveInHierarchy == active;
    }

    static bool ShownIs(Engine engine, string path, bool shown, out string expected, out string found)
    {
        expected = $"\"{path}\" to be {(shown ? "shown" : "hidden")}";
        var target = engine.Scenes.FindByPath(path);
        if (target is null)
        {
            found = "it was not found";
            return false;
        }
        var alpha = CanvasGroup.AlphaAt(target);
        found = !target.ActiveInHierarchy ? "it is inactive"
            : alpha <= 0 ? "it is active under a fully transparent canvas group"
            : "it is shown";
        // Hidden is the exact opposite of shown for an object that exists: inactive or alpha 0
        // satisfies it, while an active object at alpha 0.01 still counts as shown.
        return (target.ActiveInHierarchy && alpha > 0) == shown;
    }

    static bool FocusedIs(Engine engine, string path, out string expected, out string found)
    {
        expected = $"\"{path}\" to have the focus";
        var target = engine.Scenes.FindByPath(path);
        // Without an event system this is null, which is then reported like an event system with
        // nothing focused.
        var focused = engine.GetSystem<EventSystem>()?.Focused;
        found = target is null ? "it was not found" : focused is null ? "nothing has it" : $"\"{focused.Name}\" has it";
        // Identity is compared, not the name, so another object of the same name does not pass.
        // The null test matters because two nulls would compare as equal when the path finds
        // nothing and nothing has the focus.
        return target is not null && ReferenceEquals(target, focused);
    }

    static bool TextIs(Engine engine, string path, string text, out string expected, out string found)
    {
        expected = $"the text \"{text}\" on \"{path}\"";
        var target = engine.Scenes.FindByPath(path);
        // A missing object and one without a TextGraphic both end in this branch; the message
        // tells them apart.
        if (target?.GetComponent<TextGraphic>() is not { } label)
        {
            found = target is null ? "it was not found" : "it has no label";
            return false;
        }
        found = $"it shows \"{label.Text}\"";
        return label.Text == text;
    }

    static bool SettingIs(StoredSettings settings, string key, string value, out string expected, out string found)
    {
        expected = $"setting \"{key}\" to be {value}";
        if (!settings.HasKey(key))
        {
            found = "it is not set";
            return false;
        }
        // The stored type decides how the wanted value is compared. Against an integer it is
        // parsed, so "007" matches 7 and "abc" fails; against a text it must match character for
        // character, so "007" does not match "7".
        if (!settings.IsText(key))
        {
            var number = settings.GetInt(key);
            found = $"it is {number.ToString(CultureInfo.InvariantCulture)}";
            return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wanted) && wanted == number;
        }
        var stored = settings.GetString(key);
        found = $"it is \"{stored}\"";
        return stored == value;
    }

    /// <summary>
    /// The screen point a click on the command's target lands on: X Y mapped from reference
    /// coordinates, a widget's centre, or a scene object's position as the main camera sees it.
    /// </summary>
    public static bool TryAim(Engine engine, ScriptCommand command, out Vector2 screenPoint, out string expected, out string found)
    {
        var input = engine.Input;
        expected = "";
        found = "";
        // A given point takes precedence over a path and returns at once, so the on-screen test at
        // the end applies to path targets alone.
        if (command.Point is { } point)
        {
            screenPoint = Canvas.ReferenceToScreen(point, input.ScreenWidth, input.ScreenHeight);
            return true;
        }
        // Gives the out parameter a value for the early failures. Callers should use the point
        // only when the result is true.
        screenPoint = default;
        var path = command.Path!;
        expected = $"an active object at \"{path}\"";
        var target = engine.Scenes.FindByPath(path);
        if (target is null || !target.ActiveInHierarchy)
        {
            found = target is null ? "it was not found" : "it is inactive";
            return false;
        }
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            screenPoint = RectTransformUtility.ScreenRect(rect).Center;
        }
        else
        {
            // The expected text is replaced as the aim gets further, so a failure names the stage
            // that was not met.
            expected = $"\"{path}\" in view of the main camera";
            if (Camera.Main is not { } camera)
            {
                found = "there is no active camera";
                return false;
            }
            var seen = camera.WorldToScreenPoint(target.Transform.Position);
            // Depth has to be tested here because the bounds test below looks at X and Y alone. A
            // depth of exactly 0 is refused too.
            if (seen.Z <= 0)
            {
                found = "it is behind the camera";
                return false;
            }
            screenPoint = new Vector2(seen.X, seen.Y);
        }
        // The borders count as on the screen: at a width of 1280, X = 1280 passes and 1280.5 does
        // not. Only the aimed point is tested, so a widget partly outside can still be clicked if
        // its centre is inside.
        if (screenPoint.X < 0 || screenPoint.Y < 0 || screenPoint.X > input.ScreenWidth || screenPoint.Y > input.ScreenHeight)
        {
            expected = $"\"{path}\" on the screen";
            found = string.Create(CultureInfo.InvariantCulture, $"its centre ({screenPoint.X:0}, {screenPoint.Y:0}) is off the {input.ScreenWidth}×{input.ScreenHeight} screen");
            return false;
        }
        return true;
    }
}
