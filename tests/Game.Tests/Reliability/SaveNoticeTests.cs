/*
 * Follows one SaveNotice through a failed write, a scene change, a language change and a
 * successful retry. The steps build on each other: the failure set up first must last until the
 * folder in the file's place is removed.
 */
using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Tests.Reliability;

public sealed class SaveNoticeTests
{
    [Fact]
    public void The_notice_follows_saving_through_scene_changes_and_the_language()
    {
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        var file = Path.Combine(folder, "settings.json");
        File.WriteAllText(file, "{ \"lang\": \"zh\" }");
        using var test = new TestEngine(_ => { }, folder);
        test.Engine.Scenes.Register("Other", _ => { });
        SaveNoticeBuilder.Configure(test.Engine);
        test.Start();
        var notice = SaveNotice.Instance!;
        var panel = notice._panel!;
        Assert.False(panel.ActiveSelf);

        // A folder in the file's place: the next write fails.
        File.Delete(file);
        Directory.CreateDirectory(file);
        test.Engine.Settings.SetInt("DaysCompleted", 2);
        test.Step(2);
        Assert.True(panel.ActiveSelf);
        Assert.Equal($"无法保存进度：{folder}", notice._title!.Text);

        test.Engine.Scenes.LoadScene("Other");
        test.Step(2);
        // The same object must survive the scene load, as the test goes on using the title and
        // panel taken from it.
        Assert.Same(notice, SaveNotice.Instance);
        test.Engine.Settings.SetString("lang", "en");
        test.Step();
        Assert.Equal($"progress cannot be saved: {folder}", notice._title.Text);
        Assert.True(panel.ActiveSelf);

        Directory.Delete(file);
        // Nothing is set again here, so the value stored during the failure must reach the file
        // through the timed retry alone.
        test.Run(StoredSettings.RetrySeconds + 0.1);
        Assert.False(panel.ActiveSelf);
        Assert.Contains("\"DaysCompleted\": 2", File.ReadAllText(file));
    }
}
