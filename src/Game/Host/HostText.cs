/*
 * Supplies the wording of the desktop host's video, payment, privacy, age and exit screens. Each
 * property passes its key and a built-in Chinese text to one lookup helper, and nothing is cached,
 * so a text is looked up afresh on each read.
 */
using WexaVelm.Game.Common.Localization;

namespace WexaVelm.Game.Host;

/// <summary>The desktop host's texts, from the "My/lang" table with Chinese fallbacks.</summary>
internal static class HostText
{
    public static string VideoTag => Get("host_video_tag", "广告");
    public static string VideoTitle => Get("host_video_title", "今夜，别关灯");
    public static string VideoBody => Get("host_video_body", "看完这段视频即可领取奖励");
    public static string VideoSkip => Get("host_video_skip", "跳过");
    public static string VideoRewardIn => Get("host_video_reward_in", "秒后获得奖励");
    public static string PayTitle => Get("host_pay_title", "确认支付");
    public static string PayBody => Get("host_pay_body", "这是桌面版的模拟支付，不会产生任何费用。");
    public static string Confirm => Get("host_confirm", "确定");
    public static string Cancel => Get("host_cancel", "取消");
    public static string Close => Get("close", "关闭");
    public static string PrivacyTitle => Get("host_privacy_title", "隐私政策");
    public static string PrivacyBody => Get("host_privacy_body", "本游戏不收集任何个人信息。");
    public static string MoreTitle => Get("host_more_title", "更多游戏");
    public static string MoreBody => Get("host_more_body", "更多恶梦正在路上。");
    public static string AgeTitle => Get("host_age_title", "适龄提示");
    public static string ExitTitle => Get("host_exit_title", "退出游戏");
    public static string ExitBody => Get("host_exit_body", "天还没亮，真的要走吗？");

    /// <summary>
    /// The number goes in by plain replacement, not string.Format, so other braces in a translation
    /// cannot throw. With age 16 the fallback reads "本游戏适合16岁以上的玩家。"; a translation without {0}
    /// shows no age.
    /// </summary>
    public static string AgeBody(int age) => Get("host_age_body", "本游戏适合{0}岁以上的玩家。").Replace("{0}", age.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// Only a null from the table selects the fallback; an empty entry is returned as it is. "@@"
    /// marks a line break in either source.
    /// </summary>
    static string Get(string key, string fallback) =>
        (LocalizationManager.GetInstance.GetValue(key) ?? fallback).Replace("@@", "\n", StringComparison.Ordinal);
}
