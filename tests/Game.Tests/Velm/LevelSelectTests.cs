/*
 * Checks the level select buttons: which levels start, which offer a video and which only show a
 * tip. Fixture builds a "Select" scene with four buttons, plus four empty scenes named 1 to 4, so
 * a started level shows as a change of the active scene. Progress goes in through the engine's
 * settings, and requests to the platform come out in the call list of FakeHost. Each test clicks a
 * button, lets the engine step, then reads scene, settings and calls.
 */
using WexaVelm.Game.Common.Localization;
using WexaVelm.Game.Host;
using WexaVelm.Game.Tests.Frontend;
using WexaVelm.Game.Tests.Host;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Velm;

public sealed class LevelSelectTests
{
    /// <summary>Four level buttons over a desktop host that records what it was asked.</summary>
    sealed class Fixture : IDisposable
    {
        readonly FrontendEngine _engine;

        public Fixture(int unlocked, bool videos)
        {
            _engine = FrontendEngine.Scenes(("Select", _ =>
            {
                var node = new SceneObject(RewardNode.ObjectName);
                // With the test flag off the video request goes out to the host, and the reward
                // comes only when a test calls RewardSuccess.
                node.AddComponent<Constant>(c => c.isTest = false);
                Node = node.AddComponent<RewardNode>();
                new SceneObject("Rewards").AddComponent<RewardController>();
                for (var level = 1; level <= 4; level++)
                {
                    var button = new SceneObject("Level" + level);
                    button.AddComponent<Button>();
                    new SceneObject("Lock", button.Transform);
                    new SceneObject("Num", button.Transform).AddComponent<Label>();
                    // A for loop has a single variable for all its rounds; the copy keeps each
                    // button's own number even if the callback runs later.
                    var n = level;
                    button.AddComponent<LevelSelectBtn>(b => b.levelName = n);
                }
            }), ("1", _ => { }), ("2", _ => { }), ("3", _ => { }), ("4", _ => { }));
            HostActivity.Of(_engine.Engine).Current = Host;
            LocalizationManager.GetInstance.language = "en";
            // Stored before Start, so the buttons find the progress when they first run.
            _engine.Settings.SetInt(LevelSelectBtn.UnlockKey, unlocked);
            _engine.Start();
            _engine.Step();
            // Set after a first step, when the controller's Instance can be relied on; the second
            // step lets the buttons run with the new value.
            RewardController.Instance!.isReward = videos;
            _engine.Step();
        }

        public FakeHost Host { get; } = new();

        public RewardNode Node { get; private set; } = null!;

        public Engine Engine => _engine.Engine;

        public SceneObject Button(int level) => _engine.Find("Level" + level);

        public void Click(int level)
        {
            // Drops earlier calls, so the list holds only what this click caused.
            Host.Calls.Clear();
            Button(level).GetComponent<Button>()!.Click();
            _engine.Step();
        }

        public void Dispose() => _engine.Dispose();
    }

    /// <summary>
    /// With 2 levels unlocked, 1 and 2 start. Level 3 is next in line and offers a video, while 4
    /// is one too far and gives a tip. Without videos, 3 and 4 give the same tip.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, "scene 1")]
    [InlineData(2, 2, true, "scene 2")]
    [InlineData(2, 3, true, "openVideo")]
    [InlineData(2, 4, true, "showTipPlease unlock the previous level first")]
    [InlineData(2, 3, false, "showTipLevels have not been unlocked")]
    [InlineData(2, 4, false, "showTipLevels have not been unlocked")]
    public void A_level_starts_offers_a_video_or_says_why_not(int unlocked, int level, bool videos, string expected)
    {
        using var f = new Fixture(unlocked, videos);
        f.Click(level);
        var scene = f.Engine.Scenes.ActiveScene.Name;
        // Folds both kinds of outcome into one string: the new scene if it changed, otherwise the
        // tips and video requests, with other host calls left out.
        var outcome = scene != "Select" ? "scene " + scene : string.Join(",", f.Host.Calls.Where(c => c.StartsWith("showTip") || c == "openVideo"));
        Assert.Equal(expected, outcome);
        // The current level is stored only when a level starts: clicking 1 leaves 1, clicking the
        // locked 3 leaves the default 0.
        Assert.Equal(scene != "Select" ? level : 0, f.Engine.Settings.GetInt(LevelSelectBtn.CurrentKey));
    }

    [Fact]
    public void A_rewarded_unlock_lifts_the_lock_but_the_level_waits_for_another_press()
    {
        using var f = new Fixture(unlocked: 1, videos: true);
        Assert.False(f.Button(1).Transform.Find("Lock")!.SceneObject.ActiveSelf);
        var padlock = f.Button(2).Transform.Find("Lock")!.SceneObject;
        Assert.True(padlock.ActiveSelf);
        Assert.Equal("2", f.Button(2).Transform.Find("Num")!.SceneObject.GetComponent<Label>()!.Text);

        f.Click(2);
        Assert.Equal(["openVideo"], f.Host.Calls.Where(c => c == "openVideo"));
        // Plays the host's part by reporting that the video was watched.
        f.Node.RewardSuccess("");
        f.Engine.Step(2);
        Assert.Equal(2, f.Engine.Settings.GetInt(LevelSelectBtn.UnlockKey));
        Assert.False(padlock.ActiveSelf);
        // The reward raises the stored progress to 2 and hides the padlock, but the scene stays
        // until the second click.
        Assert.Equal("Select", f.Engine.Scenes.ActiveScene.Name);

        f.Click(2);
        Assert.Equal("2", f.Engine.Scenes.ActiveScene.Name);
    }
}
