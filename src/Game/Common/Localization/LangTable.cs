namespace WexaVelm.Game.Common.Localization;

/// <summary>
/// Reads the "My/lang" text: one <c>key=中文=English</c> entry per line. Files edited on other
/// systems carry a byte-order mark or carriage returns; both are dropped so keys and texts match.
/// </summary>
internal static class LangTable
{
    public static void Parse(string text, Dictionary<string, string> chinese, Dictionary<string, string> english, Log log)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (i == 0)
                line = line.TrimStart('\uFEFF');
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var fields = line.Split('=');
            if (fields.Length < 3)
            {
                log.Warning($"Text table line {i + 1} needs key=中文=English; it is skipped.");
                continue;
            }
            var key = fields[0];
            if (chinese.ContainsKey(key))
                log.Warning($"Text table key \"{key}\" appears again on line {i + 1}; the later line wins.");
            chinese[key] = fields[1];
            english[key] = fields[2];
        }
    }
}
