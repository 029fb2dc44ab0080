using System.Text;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// Splits a script line into words: spaces and tabs separate them, double quotes keep spaces
/// inside one (with \" for a quote and \\ for a backslash), and a word starting with # begins a
/// comment that runs to the end of the line.
/// </summary>
internal static class ScriptLexer
{
    /// <summary>The words of the line; throws <see cref="FormatException"/> with the problem.</summary>
    public static List<ScriptToken> Split(string line)
    {
        var tokens = new List<ScriptToken>();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
                continue;
            }
            if (c == '#')
                break;
            if (c == '"')
            {
                tokens.Add(new ScriptToken(ReadQuoted(line, ref i), Quoted: true));
                if (i < line.Length && !char.IsWhiteSpace(line[i]))
                    throw new FormatException("a closing quote must be followed by a space or the end of the line");
                continue;
            }
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]))
            {
                if (line[i] == '"')
                    throw new FormatException("a quote may only start a word");
                i++;
            }
            tokens.Add(new ScriptToken(line[start..i], Quoted: false));
        }
        return tokens;
    }

    static string ReadQuoted(string line, ref int i)
    {
        var text = new StringBuilder();
        i++;
        while (i < line.Length)
        {
            var c = line[i++];
            if (c == '"')
                return text.ToString();
            if (c == '\\' && i < line.Length && line[i] is '"' or '\\')
                c = line[i++];
            text.Append(c);
        }
        throw new FormatException("the quoted text has no closing quote");
    }
}
