using System.Globalization;
using WexaVelm.Game.Common.Localization;
using WexaVelm.Game.Host;
using WexaVelm.Game.Velm.Levels;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// One button of the level select. Level N is the scene named "N"; levels open one at a time,
/// the next locked one through a rewarded video. A stored "UnlockLevel" outside 1 to the number
/// of levels (a hand edit, an old version) counts as the nearest end, with one warning.
/// </summary>
public sealed class LevelSelectBtn : Component
{
    public const string UnlockKey = "UnlockLevel";
    public const string CurrentKey = "Current_Level";
    public const string NotSavedTip = "Progress is not saved in this window: close the other copy of the game to unlock levels.";
    public const string NotSavedTipZh = "此窗口中的进度不会保存：关闭另一个游戏副本后才能解锁关卡。";
    public const string BrokenTip = "This level's file could not be read; the log says where.";
    public const string BrokenTipZh = "无法读取该关卡的文件；日志中写明了出错的位置。";

    /// <summary>The stored value already warned about this run: one warning, however many buttons read it.</summary>
    public sealed class RunState
    {
        public int? WarnedFor;
    }

    public int levelName = 1;
    public SceneObject? lockImg;
    public TextGraphic? buttonNum;

    /// <summary>How many numbered levels there are: the highest value "UnlockLevel" can mean.</summary>
    public int levelCount = int.MaxValue;

    protected override void Start()
    {
        if (!lockImg.IsAlive())
            lockImg = Transform.Find("Lock")?.SceneObject;
        if (!buttonNum.IsAlive())
            buttonNum = Transform.Find("Num")?.SceneObject.GetComponent<TextGraphic>();
        if (buttonNum.IsAlive())
            buttonNum.Text = levelName.ToString(CultureInfo.InvariantCulture);
        if (levelName == 1)
        {
            if (lockImg.IsAlive())
                lockImg.SetActive(false);
            if (Settings.GetInt(UnlockKey, 1) == 0)
                Settings.SetInt(UnlockKey, 1);
        }
        if (GetComponent<Button>() is { } button)
            button.OnClick.AddListener(LoadSelectScene);
        else
            Log.Error($"LevelSelectBtn on \"{Name}\" has no button to listen to.");
    }

    // The lock follows the stored setting, so an unlock shows without a reload.
    protected override void PhysicsUpdate()
    {
        if (!lockImg.IsAlive())
            return;
        var unlocked = Unlocked();
        if (unlocked < levelName && !lockImg.ActiveSelf)
            lockImg.SetActive(true);
        else if (unlocked >= levelName && lockImg.ActiveSelf)
            lockImg.SetActive(false);
    }

    /// <summary>The highest open level: the stored value, within 1 and <see cref="levelCount"/>.</summary>
    int Unlocked()
    {
        var stored = Settings.GetInt(UnlockKey, 1);
        var unlocked = Math.Clamp(stored, 1, Math.Max(1, levelCount));
        var state = Engine.Service<RunState>();
        if (unlocked != stored && state.WarnedFor != stored)
        {
            state.WarnedFor = stored;
            var range = levelCount == int.MaxValue ? "below 1" : $"outside 1 to {levelCount.ToString(CultureInfo.InvariantCulture)}";
            Log.Warning($"Stored setting \"{UnlockKey}\" holds {stored.ToString(CultureInfo.InvariantCulture)}, {range}; the level select opens up to level {unlocked.ToString(CultureInfo.InvariantCulture)} (the stored value is kept).");
        }
        return unlocked;
    }

    public void LoadSelectScene()
    {
        var unlocked = Unlocked();
        var zh = LocalizationManager.Of(Engine).language == LocalizationManager.chinese;
        if (unlocked >= levelName)
        {
            // A level whose file does not read is not started: the menu stays, the log says where the file broke.
            var scene = levelName.ToString(CultureInfo.InvariantCulture);
            var levels = LevelCatalog.Of(Engine.Resources);
            try
            {
                if (levels.Names.Contains(scene))
                    levels.Load(scene);
            }
            catch (LevelDataException error)
            {
                Log.Error($"Level {scene} cannot be played: {error.Message}");
                if (Constant.instance.IsAlive())
                    Constant.instance.showTip(zh ? BrokenTipZh : BrokenTip);
                return;
            }
            Scenes.LoadScene(scene);
            Settings.SetInt(CurrentKey, levelName);
            return;
        }
        var bridge = Constant.instance;
        if (!bridge.IsAlive())
            return;
        if (!RewardController.Instance.IsAlive() || !RewardController.Instance.isReward)
        {
            bridge.showTip(zh ? "关卡还未解锁" : "Levels have not been unlocked");
            return;
        }
        if (levelName == unlocked + 1)
        {
            // A second copy never writes the file: a video watched here would unlock nothing that lasts.
            if (Settings.IsHeldElsewhere)
            {
                bridge.showTip(zh ? NotSavedTipZh : NotSavedTip);
                return;
            }
            var level = levelName;
            // The video may end after this button is gone: the run's log and settings stay.
            var (log, settings) = (Log, Settings);
            bridge.openVideo(() =>
            {
                log.Info("解锁新关卡");
                settings.SetInt(UnlockKey, level);
            });
            return;
        }
        bridge.showTip(zh ? "请先解锁之前的关卡" : "Please unlock the previous level first");
    }
}
