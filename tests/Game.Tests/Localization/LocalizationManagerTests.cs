/*
 * Covers how LocalizationManager settles on a language and how text and picture components follow
 * it. Scene builds a small game with a two-line table and a chosen channel, stores a language if
 * one is given, and starts it. Tests then read values from the manager directly, or step a frame
 * and look at what the labels and images show. The manager is reached through the static
 * GetInstance, so it is used while that test's game is alive.
 */
using WexaVelm.Game.Common.Localization;
using WexaVelm.Game.Host;
using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Localization;

public sealed class LocalizationManagerTests
{
    const string Table = "a=甲=A\nwords=一@@二=one@@two\n";

    static FrontendEngine Scene(string channel, string? storedLang, Action<Scene>? more = null)
    {
        var game = FrontendEngine.Scenes(("Test", scene =>
        {
            // The table has to be registered while the scene is being built, before the manager
            // looks it up under TablePath.
            Engine.Current.Resources.Register(LocalizationManager.TablePath, Table);
            new SceneObject("Bridge").AddComponent<Constant>(c =>
            {
                c.isTest = false;
                c.sChannel = channel;
            });
            more?.Invoke(scene);
        }));
        // Null leaves "lang" absent, which is the fresh-install case; a given value must be stored
        // before Start, because the language is settled during start-up.
        if (storedLang is not null)
            game.Settings.SetString("lang", storedLang);
        game.Start();
        return game;
    }

    [Theory]
    [InlineData("overseas", "en")]
    [InlineData("oppo", "zh")]
    [InlineData("none", "zh")]
    public void A_fresh_install_takes_the_language_of_the_channel(string channel, string lang)
    {
        using var game = Scene(channel, null);
        Assert.Equal(lang, LocalizationManager.GetInstance.language);
        // The channel's language is also written back to the settings, so later reads find it
        // there.
        Assert.Equal(lang, game.Settings.GetString("lang"));
    }

    [Fact]
    public void A_stored_language_is_kept_without_asking_the_channel()
    {
        using var game = Scene("overseas", "zh");
        Assert.Equal("甲", LocalizationManager.GetInstance.GetValue("a"));
        // No logged channel query shows that a stored language settles the matter before the
        // channel is consulted.
        Assert.False(game.Log.Contains("getChannel"));
    }

    [Theory]
    [InlineData("zh", "甲")]
    [InlineData("en", "A")]
    [InlineData("fr", "A")]
    public void Values_follow_the_language_and_anything_but_zh_reads_english(string lang, string expected)
    {
        using var game = Scene("oppo", "zh");
        LocalizationManager.GetInstance.setLang(lang);
        Assert.Equal(expected, LocalizationManager.GetInstance.GetValue("a"));
        Assert.Null(LocalizationManager.GetInstance.GetValue("missing"));
        // The warning is expected for "fr" and must be absent for the two supported codes, so the
        // fallback to English is not silent.
        Assert.Equal(lang == "fr", game.Log.Contains("neither \"zh\" nor \"en\"", LogLevel.Warning));
    }

    [Fact]
    public void Labels_and_pictures_follow_a_language_switch_on_the_next_frame()
    {
        var zhPicture = new Texture2D("zh", 1, 1);
        var enPicture = new Texture2D("en", 1, 1);
        using var game = Scene("oppo", "zh", _ =>
        {
            var words = new SceneObject("Words");
            words.AddComponent<Label>(l => l.Text = "scene text");
            words.AddComponent<LocalizationText>(l => l.key = "words");
            var missing = new SceneObject("Missing");
            missing.AddComponent<Label>(l => l.Text = "kept");
            missing.AddComponent<LocalizationText>(l => l.key = "nope");
            var picture = new SceneObject("Picture");
            picture.AddComponent<Image>();
            picture.AddComponent<LocalizationImage>(i =>
            {
                i.zh = zhPicture;
                i.en = enPicture;
            });
        });
        // Components take over their text during a frame, so nothing can be checked until the
        // engine has stepped.
        game.Step();
        Assert.Equal("一\n二", game.Find<Label>("Words").Text);
        // The table value keeps its "@@"; turning it into a line break is the label component's
        // work, as the previous check shows.
        Assert.Equal("一@@二", LocalizationManager.GetInstance.GetValue("words"));
        // A key missing from the table leaves the text set in the scene instead of blanking the
        // label.
        Assert.Equal("kept", game.Find<Label>("Missing").Text);
        Assert.Same(zhPicture, game.Find<Image>("Picture").Picture);

        LocalizationManager.GetInstance.setLang("en");
        game.Step();
        Assert.Equal("one\ntwo", game.Find<Label>("Words").Text);
        Assert.Same(enPicture, game.Find<Image>("Picture").Picture);

        LocalizationManager.GetInstance.setLang("fr");
        game.Step();
        // Pictures follow the same rule as values: a code other than "zh" gives the English one.
        Assert.Same(enPicture, game.Find<Image>("Picture").Picture);
    }

    /// <summary>
    /// Unlike the manager, ChangeText has no English fallback: with "jp" stored, the scene's text
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("zh", "中文")]
    [InlineData("en", "English")]
    [InlineData("", "scene")]
    [InlineData("jp", "scene")]
    public void ChangeText_shows_its_own_text_for_the_stored_language(string lang, string expected)
    {
        using var game = Scene("oppo", lang, _ =>
        {
            var rich = new SceneObject("Rich");
            rich.AddComponent<RichLabel>(l => l.Text = "scene");
            rich.AddComponent<ChangeText>(c =>
            {
                c.Zh = "中文";
                c.En = "English";
            });
            var plain = new SceneObject("Plain");
            plain.AddComponent<Label>(l => l.Text = "scene");
            plain.AddComponent<ChangeText>(c =>
            {
                // isText makes the component write to a Label; left unset, as on the object above,
                // it writes to a RichLabel.
                c.isText = true;
                c.Zh = "中文";
                c.En = "English";
            });
        });
        game.Step();
        Assert.Equal(expected, game.Find<RichLabel>("Rich").Text);
        Assert.Equal(expected, game.Find<Label>("Plain").Text);
    }
}
