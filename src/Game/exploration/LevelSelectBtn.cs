/*
 * Shows a level's number and lock, and decides what a click does by comparing the level with the
 * highest open one in the settings. Start finds the graphics and hooks up the click, PhysicsUpdate
 * keeps the lock image in step with the setting, and LoadSelectScene loads the scene, offers a
 * video or shows a tip.
 */
using System.Globalization;
using WexaVelm.Game.Host;
using WexaVelm.Game.Localization;

namespace WexaVelm.Game.Exploration;

/// <summary>
/// One button of the level select. Level N is the scene named "N"; levels open one at a time,
/// the next locked one through a rewarded video.
/// </summary>
public sealed class LevelSelectBtn : Component
{
    public const string UnlockKey = "UnlockLevel";
    public const string CurrentKey = "Current_Level";

    public int levelName = 1;
    public SceneObject? lockImg;
    public TextGraphic? buttonNum;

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
            // A stored 0 would fail the unlocked >= levelName test for level 1 too; a missing key
            // already reads as 1.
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
        var unlocked = Settings.GetInt(UnlockKey, 1);
        // Checking ActiveSelf first means SetActive is called only when the lock has to change.
        if (unlocked < levelName && !lockImg.ActiveSelf)
            lockImg.SetActive(true);
        else if (unlocked >= levelName && lockImg.ActiveSelf)
            lockImg.SetActive(false);
    }

    public void LoadSelectScene()
    {
        var unlocked = Settings.GetInt(UnlockKey, 1);
        if (unlocked >= levelName)
        {
            Scenes.LoadScene(levelName.ToString(CultureInfo.InvariantCulture));
            Settings.SetInt(CurrentKey, levelName);
            return;
        }
        var zh = LocalizationManager.GetInstance.language == LocalizationManager.chinese;
        var bridge = Constant.instance;
        if (!bridge.IsAlive())
            return;
        if (!RewardController.Instance.IsAlive() || !RewardController.Instance.isReward)
        {
            bridge.showTip(zh ? "关卡还未解锁" : "Levels have not been unlocked");
            return;
        }
        // With 3 stored, level 4 gets the video, while level 5 falls through to the tip below.
        if (levelName == unlocked + 1)
        {
            // The callback uses only this copied number and Engine.Current, so it doesn't need
            // this button to exist when it runs. It stores the unlock without loading the level,
            // which takes another click.
            var level = levelName;
            bridge.openVideo(() =>
            {
                Engine.Current.Log.Info("解锁新关卡");
                Engine.Current.Settings.SetInt(UnlockKey, level);
            });
            return;
        }
        bridge.showTip(zh ? "请先解锁之前的关卡" : "Please unlock the previous level first");
    }
}
