namespace WexaVelm.Game.Exploration;

/// <summary>
/// Whether the exploration level is being played. Static, so it outlives a reload of the level;
/// the scene switches reset it. The level triggers that drive it come with the exploration level.
/// </summary>
public sealed class PlayGameController : Component
{
    static PlayGameController() => Engine.RunStarting += () => isPlay = false;

    public static bool isPlay;
}
