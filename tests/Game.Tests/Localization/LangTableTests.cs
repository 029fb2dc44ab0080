





/*
 * Checks LangTable.Parse, which splits "key=Chinese=English" lines into one dictionary per
 * language and reports doubtful lines to a log. Small inline tables cover the line rules and the
 * warnings. The last test runs the shipped lang.txt through the same parser and demands a clean
 * log and text in both languages.
 */
using WexaVelm.Game.Common.Localization;

namespace WexaVelm.Game.Tests.Localization;

public sealed class LangTableTests
{
    /// <summary>
    /// The rows fix these rules: fields after the third are ignored, a leading byte order mark is
    /// dropped, a repeated key takes its later value, a line with too few fields is skipped without
    /// stopping the rest, and keys are case-sensitive.
    /// </summary>
    public static TheoryData<string, string, string?, string?> Lines => new()
    {
        // table text, key, Chinese, English (null: absent)
        { "a=甲=A", "a", "甲", "A" },
        { "a=甲=A=extra", "a", "甲", "A" },
        { "a=甲=A\r\nb=乙=B\r\n", "a", "甲", "A" },
        { "a=甲=A\r\nb=乙=B\r\n", "b", "乙", "B" },
        { "\uFEFFa=甲=A\n", "a", "甲", "A" },
        { "a=甲=A\na=甲2=A2\n", "a", "甲2", "A2" },
        { "two=fields\nok=好=Ok", "two", null, null },
        { "two=fields\nok=好=Ok", "ok", "好", "Ok" },
        { "no equals sign\n\n# a comment\n", "no equals sign", null, null },
        { "lines=一@@二=one@@two", "lines", "一@@二", "one@@two" },
        { "Key=大=Upper", "key", null, null },
        { "empty==", "empty", "", "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_are_read_as_key_chinese_english(string text, string key, string? chinese, string? english)
    {
        var zh = new Dictionary<string, string>();
        var en = new Dictionary<string, string>();
        LangTable.Parse(text, zh, en, new Log());
        // GetValueOrDefault returns null for an absent key, which keeps a skipped line distinct
        // from an entry whose text is empty.
        Assert.Equal(chinese, zh.GetValueOrDefault(key));
        Assert.Equal(english, en.GetValueOrDefault(key));
    }

    [Theory]
    [InlineData("a=甲=A\na=乙=B", "appears again on line 2")]
    [InlineData("ok=好=Ok\nbroken line", "line 2 needs key=中文=English")]
    public void Suspect_lines_are_reported(string text, string warning)
    {
        var log = new Log();
        LangTable.Parse(text, new Dictionary<string, string>(), new Dictionary<string, string>(), log);
        Assert.True(log.Contains(warning, LogLevel.Warning));
    }

    [Fact]
    public void The_shipped_table_has_every_key_in_both_languages()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "My", "lang.txt"));
        var log = new Log();
        var zh = new Dictionary<string, string>();
        var en = new Dictionary<string, string>();
        LangTable.Parse(text, zh, en, log);
        Assert.Empty(log.Lines);
        // Guards against a vacuous pass, since Assert.All succeeds on an empty collection.
        Assert.True(zh.Count > 40);
        Assert.All(zh.Keys, key => Assert.False(string.IsNullOrWhiteSpace(zh[key]) || string.IsNullOrWhiteSpace(en[key]), key));
    }
}
