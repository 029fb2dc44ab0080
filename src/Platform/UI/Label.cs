namespace WexaVelm.Platform.UI;

/// <summary>A plain text label: the text is drawn as it is.</summary>
public sealed class Label : TextGraphic
{
}
