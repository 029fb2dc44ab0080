/*
 * Pairs each supported game key with its Raylib key in one array, built once when the class is
 * initialised and walked by RaylibInput every frame; a key without a pair is never reported as
 * held.
 */
using Raylib_cs;
using WexaVelm.Platform.InputDevices;

namespace WexaVelm.Desktop.InputDevices;

/// <summary>The game's keys and Raylib's names for them.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] All = Build();

    static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // Offsets carry over only while both enums number A to Z consecutively: Key.C is 2 past
        // Key.A and so maps to KeyboardKey.A + 2. The digit and function key loops need the same.
        for (var k = Key.A; k <= Key.Z; k++)
            pairs.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Zero; k <= Key.Nine; k++)
            pairs.Add((k, KeyboardKey.Zero + (k - Key.Zero)));
        for (var k = Key.F1; k <= Key.F12; k++)
            pairs.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // Named pair by pair, so these do not depend on the order of either enum.
        pairs.AddRange(
        [
            (Key.Space, KeyboardKey.Space),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return [.. pairs];
    }
}
