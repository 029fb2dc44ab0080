using System.Text;

namespace WexaVelm.Platform.InputDevices;

/// <summary>Key names as scripts write them: upper case, words joined by '_' (SPACE, LEFT_SHIFT, F11).</summary>
public static class KeyNames
{
    // Keyed by the name without underscores, so LEFT_SHIFT, LEFTSHIFT and LeftShift all parse. A
    // table rather than Enum.TryParse, which would take "A,B" or "3" as a key.
    static readonly Dictionary<string, Key> s_byName = BuildTable();

    /// <summary>Parses a key as scripts write it ("LEFT_SHIFT", "a", "F11", "1" or "ONE"); None when unknown.</summary>
    public static Key Parse(string name) =>
        s_byName.TryGetValue(name.Replace("_", "", StringComparison.Ordinal), out var key) ? key : Key.None;

    /// <summary>The upper-case, underscore-separated name ("LEFT_SHIFT").</summary>
    public static string ToScriptName(Key key)
    {
        var name = key.ToString();
        var builder = new StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsDigit(name[i - 1]))
                builder.Append('_');
            builder.Append(char.ToUpperInvariant(name[i]));
        }
        return builder.ToString();
    }

    static Dictionary<string, Key> BuildTable()
    {
        var table = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
                table[key.ToString()] = key;
        }
        // The digit row as it is printed on the keys: "1" is ONE, "0" is ZERO.
        for (var digit = 0; digit <= 9; digit++)
            table[digit.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Zero + digit;
        return table;
    }
}
