using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.NightClock;

/// <summary>How one robot behaves on one night.</summary>
public sealed class DaySettings
{
    /// <summary>Wait between two moves, seconds of scaled time.</summary>
    public MinMax timeToChangePosition = new(20, 40);

    /// <summary>The range <see cref="MinMax.Randomize"/> would draw the door threshold's comparison value from.</summary>
    public MinMax dangerPersentAfterPos = new(3, 7);

    /// <summary>Chance in percent that a robot away from the doors heads for one.</summary>
    public float chanceToMoveSecurity = 40;

    public float afterHowManyDangerMoveSecurity = 70;

    /// <summary>The wait before the night's first move; none for the usual wait.</summary>
    public MinMax? firstWait;

    /// <summary>
    /// From this move on (1 is the first), a robot that has not yet stood at a door heads for one
    /// whatever the chance, so the night's first visit comes early; 0 for no such promise.
    /// </summary>
    public int doorVisitByMove;
}
