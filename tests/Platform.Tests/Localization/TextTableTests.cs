/*
 * Checks how TextTable loads its two formats, tab-separated terms with a header row and
 * key=text=text lines, and which language it then reads. The current language lives in the stored
 * settings under "lang", so tests change it through the table, the package or the settings and
 * expect the same texts from each. Most work on in-memory settings; the migration test uses a real
 * folder, because it has to see what several engine starts leave in the file. LocalizationPackage
 * is tested as a layer over the same table and settings.
 */
namespace WexaVelm.Platform.Tests.Localization;

/// <summary>The one text table: both file shapes, the language it reads in, and the language key it takes over.</summary>
public sealed class TextTableTests
{
    /// <summary>
    /// The header gives each language as name|code. "\\n" puts a backslash and an n into the table,
    /// which loading turns into a line break, and the Half row ends before its English column.
    /// </summary>
    const string Terms = "Term\t中文|zh\tEnglish|en\nGreeting\t你好\tHello\nLines\t一\\n二\tone\\ntwo\nHalf\t半\n";

    /// <summary>
    /// Stores the language before the table is built, so the table finds it at construction. Null
    /// leaves the key unset, which is a different start from an empty string.
    /// </summary>
    static TextTable Table(string? lang, Log? log = null)
    {
        log ??= new Log();
        var settings = StoredSettings.InMemory(log);
        if (lang is not null)
            settings.SetString(TextTable.LanguageKey, lang);
        return new TextTable(settings, log);
    }

    /// <summary>
    /// Fields past the third are dropped, a line with fewer than three is skipped without harming
    /// its neighbours, and a repeated key keeps its last text. A byte order mark is not part of the
    /// first key, keys are case-sensitive, and "empty==" gives an empty text where a missing key
    /// gives null.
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

    /// <summary>
    /// The text is loaded once and read in both languages, so Use must switch the language without
    /// another load.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_are_read_as_key_chinese_english(string text, string key, string? chinese, string? english)
    {
        var table = Table("zh");
        table.LoadLines("lines", text, "zh", "en");
        Assert.Equal(chinese, table.Text(key));
        table.Use("en");
        Assert.Equal(english, table.Text(key));
    }

    [Theory]
    [InlineData("a=甲=A\na=乙=B", "appears again in \"lines\" (line 2)")]
    [InlineData("ok=好=Ok\nbroken line", "line 2 needs key=text=text")]
    public void Suspect_lines_are_reported(string text, string warning)
    {
        var log = new Log();
        Table("zh", log).LoadLines("lines", text, "zh", "en");
        Assert.True(log.Contains(warning, LogLevel.Warning));
    }

    [Fact]
    public void Both_shapes_of_table_fill_one_set_of_languages()
    {
        // Both loads use the codes zh and en, so the second one fills the existing languages and
        // the names stay at two.
        var log = new Log();
        var table = Table("en", log);
        table.LoadTerms("terms", Terms);
        table.LoadLines("lines", "a=甲=A\n", "zh", "en");
        Assert.Equal(["中文", "English"], table.Names);
        Assert.Equal(["zh", "en"], table.Codes);
        Assert.Equal(new string?[] { "Hello", "one\ntwo", "A" }, new[] { table.Text("Greeting"), table.Text("Lines"), table.Text("a") });
        // A row short of a language has no text there, and says so with null rather than the other language.
        Assert.Null(table.Text("Half"));
        table.Use("zh");
        Assert.Equal(new string?[] { "你好", "一\n二", "甲", "半" }, new[] { table.Text("Greeting"), table.Text("Lines"), table.Text("a"), table.Text("Half") });
        Assert.True(table.HasSource("terms") && table.HasSource("lines") && !table.HasSource("other"));
        // The short Half row must not cause a warning, nor may two tables that share no key.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_key_in_two_tables_is_reported_and_the_later_text_wins()
    {
        var log = new Log();
        var table = Table("en", log);
        table.LoadTerms("terms", Terms);
        table.LoadLines("lines", "Greeting=嗨=Hi\n", "zh", "en");
        Assert.Equal("Hi", table.Text("Greeting"));
        Assert.True(log.Contains("\"Greeting\" appears again in \"lines\"", LogLevel.Warning));
    }

    /// <summary>
    /// Without a header no column has a language, so the table is refused as a whole: no row is
    /// kept and the source does not count as loaded.
    /// </summary>
    [Fact]
    public void A_terms_table_without_its_header_is_ignored()
    {
        var log = new Log();
        var table = Table("en", log);
        table.LoadTerms("broken", "Greeting\t你好\tHello\n");
        Assert.Equal(0, table.Count);
        Assert.False(table.HasSource("broken"));
        Assert.True(log.Contains("has no header row", LogLevel.Warning));
    }

    [Theory]
    [InlineData("zh", 0, "你好")]
    [InlineData("en", 1, "Hello")]
    [InlineData("fr", 1, "Hello")]
    [InlineData("", 1, "Hello")]
    [InlineData(null, 1, "Hello")]
    public void The_stored_lang_picks_the_language_and_anything_else_reads_the_fallback(string? lang, int column, string greeting)
    {
        var table = Table(lang);
        table.LoadTerms("terms", Terms);
        Assert.Equal(column, table.Column);
        Assert.Equal(greeting, table.Text("Greeting"));
        // The fallback changes only the column that is read. With "fr" stored the texts are
        // English, but Language still says "fr".
        Assert.Equal(lang ?? "", table.Language);
    }

    /// <summary>
    /// Use writes only "lang", while Choose also stores the language under the key for a remembered
    /// choice. That is why "fr" changes the first value and leaves the second at "en".
    /// </summary>
    [Fact]
    public void The_language_follows_every_write_of_lang_whoever_writes_it()
    {
        var log = new Log();
        var settings = StoredSettings.InMemory(log);
        var table = new TextTable(settings, log);
        table.LoadTerms("terms", Terms);
        settings.SetString("lang", "zh");
        Assert.Equal("你好", table.Text("Greeting"));
        settings.SetString("lang", "en");
        Assert.Equal("Hello", table.Text("Greeting"));
        table.Use("zh");
        Assert.Equal("zh", settings.GetString("lang"));
        Assert.False(settings.HasKey(TextTable.ChosenKey));
        table.Choose("en");
        Assert.Equal(("en", "en"), (settings.GetString("lang"), settings.GetString(TextTable.ChosenKey)));
        // A language the table does not speak can be current (it reads the fallback) but is no choice to keep.
        table.Choose("fr");
        Assert.Equal(("fr", "en"), (settings.GetString("lang"), settings.GetString(TextTable.ChosenKey)));
    }

    /// <summary>Earlier versions kept the night menu's language under a key of its own.</summary>
    public static TheoryData<string, string?, string?> Migrations => new()
    {
        // stored before the update (JSON members), "lang" and "langChosen" after
        { """ "Localization_Language": "en", "lang": "zh" """, "en", null },
        { """ "Localization_Language": "en" """, "en", null },
        { """ "Localization_Language": "en", "lang": "zh", "langChosen": "zh" """, "zh", "zh" },
        { """ "lang": "zh" """, "zh", null },
        { """ "DaysCompleted": 2 """, null, null },
        { """ "Localization_Language": "", "lang": "zh" """, "zh", null },
    };

    /// <summary>
    /// The former key wins over "lang" unless "langChosen" is stored too: "en" replaces "zh" in the
    /// first row but not in the third. An empty former value replaces nothing, yet its key is
    /// removed all the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(Migrations))]
    public void The_former_language_key_is_taken_over_once_and_removed(string before, string? lang, string? chosen)
    {
        var folder = TestFolders.New();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, SettingsLocation.FileName);
        File.WriteAllText(file, "{" + before + "}");
        using (var first = new TestEngine(settingsDirectory: folder).Start())
        {
            var settings = first.Engine.Settings;
            Assert.False(settings.HasKey(TextTable.FormerKey));
            Assert.Equal(lang, settings.HasKey("lang") ? settings.GetString("lang") : null);
            Assert.Equal(chosen, settings.HasKey("langChosen") ? settings.GetString("langChosen") : null);
            first.Step();
        }
        // Read after the first engine is disposed, to check the saved file and not just the
        // settings in memory.
        Assert.DoesNotContain(TextTable.FormerKey, File.ReadAllText(file));
        // Once gone it stays gone: a later write of "lang" is not undone by a second migration.
        using (var second = new TestEngine(settingsDirectory: folder).Start())
        {
            second.Engine.Settings.SetString("lang", "fr");
            second.Step();
        }
        // A third start is needed to see whether the "fr" written in the second one survives a
        // reload.
        using var third = new TestEngine(settingsDirectory: folder).Start();
        Assert.Equal("fr", third.Engine.Settings.GetString("lang"));
    }

    [Fact]
    public void The_package_is_a_view_of_the_table_and_keeps_nothing_of_its_own()
    {
        var log = new Log();
        var settings = StoredSettings.InMemory(log);
        var package = new LocalizationPackage(settings, log);
        package.LoadTable("terms", Terms);
        package.Table.LoadLines("lines", "a=甲=A\nempty==\n", "zh", "en");
        settings.SetString("lang", "zh");
        Assert.Equal(("中文", "zh", "甲"), (package.CurrentLanguage, package.CurrentCode, package.Translate("a")));

        package.SetLanguage("English", "en", remember: false);
        // With remember set to false only "lang" is written, so the choice key must still be
        // absent.
        Assert.Equal(("en", false), (settings.GetString("lang"), settings.HasKey(TextTable.ChosenKey)));
        Assert.Equal(("English", "Hello", "A"), (package.CurrentLanguage, package.Translate("Greeting"), package.Table.Text("a")));

        // By name alone, remembered: the choice every later launch starts in.
        package.SetLanguage("中文", "zh-Hans");
        // The table has no code "zh-Hans", so the name decides, and the table's own code "zh" is
        // what gets stored.
        Assert.Equal(("zh", "zh"), (settings.GetString("lang"), settings.GetString(TextTable.ChosenKey)));

        package.SetLanguage("Français", "fr");
        Assert.True(log.Contains("\"Français\" (fr) is not enabled", LogLevel.Warning));
        // Unlike Choose on the table, the package turns down a language it does not have and
        // leaves "lang" as it was.
        Assert.Equal("zh", settings.GetString("lang"));

        // The package reads an empty text as missing; the table hands it out as it is.
        Assert.Null(package.Translate("empty"));
        Assert.Equal("", package.Table.Text("empty"));
        Assert.Null(package.Translate("missing"));
    }
}
