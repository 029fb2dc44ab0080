namespace WexaVelm.Game.Night;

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
}
