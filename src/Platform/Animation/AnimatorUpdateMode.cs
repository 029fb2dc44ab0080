namespace WexaVelm.Platform.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: runs while the game is paused.</summary>
    UnscaledTime,
}
