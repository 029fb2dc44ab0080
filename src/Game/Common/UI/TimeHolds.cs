namespace WexaVelm.Game.Common.UI;

/// <summary>
/// The reasons game time is held, one per kind of holder. Whatever stops the game (a pause, the
/// help page, the host's video, a panel) holds the clock under its own name and releases only that
/// name, so a video that ends under a pause cannot restart the game behind the pause, and closing
/// the pause after it cannot stop it again.
/// </summary>
public static class TimeHolds
{
    public const string Pause = "pause";
    public const string Help = "help";
    public const string Video = "video";
}
