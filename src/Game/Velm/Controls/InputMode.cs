namespace WexaVelm.Game.Velm.Controls;

/// <summary>Where the look control takes its input from.</summary>
public enum InputMode
{
    /// <summary>The mouse, dragged with the left button held.</summary>
    Input = 0,
    /// <summary>The touch screen.</summary>
    Touch = 1,
}
