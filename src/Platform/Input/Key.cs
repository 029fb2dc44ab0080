namespace WexaVelm.Platform;

/// <summary>Keyboard keys the game and its scripts use (scripts name them in upper case: A, SPACE, LEFT_SHIFT, F11).</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Zero, One, Two, Three, Four, Five, Six, Seven, Eight, Nine,
    Space, Escape, Enter, Tab, Backspace, Delete,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public static class KeyNames
{
    /// <summary>Parses a key as scripts write it ("LEFT_SHIFT", "a", "F11"); None when unknown.</summary>
    public static Key Parse(string name)
    {
        var compact = name.Replace("_", "", StringComparison.Ordinal);
        return Enum.TryParse<Key>(compact, ignoreCase: true, out var key) && key != Key.None && !int.TryParse(compact, out _) ? key : Key.None;
    }

    /// <summary>The upper-case, underscore-separated name ("LEFT_SHIFT").</summary>
    public static string ToScriptName(Key key)
    {
        var name = key.ToString();
        var builder = new System.Text.StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsDigit(name[i - 1]))
                builder.Append('_');
            builder.Append(char.ToUpperInvariant(name[i]));
        }
        return builder.ToString();
    }
}
