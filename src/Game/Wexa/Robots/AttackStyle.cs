namespace WexaVelm.Game.Wexa.Robots;

/// <summary>
/// How hard the attack hits: every number of the scare in one record, so a gentler variant (less
/// flash, less shake, a quieter scream) is one different record rather than a second scare.
/// </summary>
public sealed record AttackStyle
{
    /// <summary>Seconds of the lunge from across the room to the face.</summary>
    public float LungeSeconds { get; init; } = RobotAnimations.LungeSeconds;
    /// <summary>In a blacked-out office, seconds of only the eyes in the dark before the lunge.</summary>
    public float EyesFirstSeconds { get; init; } = 1.1f;
    /// <summary>Peak opacity of the white flash as the face arrives; 0 for none. Brief, so the face is seen.</summary>
    public float FlashAlpha { get; init; } = 0.6f;
    public float FlashSeconds { get; init; } = 0.09f;
    /// <summary>Seconds of static over the view as the face arrives: a crack, not a curtain over it.</summary>
    public float StaticSeconds { get; init; } = 0.12f;
    /// <summary>Peak shake in degrees, fading out over <see cref="ShakeSeconds"/>.</summary>
    public float ShakeDegrees { get; init; } = 4.5f;
    public float ShakeSeconds { get; init; } = 0.5f;
    /// <summary>The scream clip peaks a few dB under the ceiling, so at full volume the sum with the office bed keeps its headroom.</summary>
    public float ScreamVolume { get; init; } = 1f;
    /// <summary>Seconds before the panel's words and buttons begin to fade in.</summary>
    public float PanelDelay { get; init; } = 1.8f;

    public static AttackStyle Full { get; } = new();

    /// <summary>No flash, a slower approach, a small shake and a quieter scream.</summary>
    public static AttackStyle Softer { get; } = new()
    {
        LungeSeconds = 0.8f,
        FlashAlpha = 0,
        StaticSeconds = 0.2f,
        ShakeDegrees = 1.2f,
        ShakeSeconds = 0.6f,
        ScreamVolume = 0.45f,
        PanelDelay = 1.2f,
    };
}
