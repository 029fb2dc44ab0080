namespace WexaVelm.Platform.UI;

/// <summary>
/// A rich text label: the text may carry tags, <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>,
/// <c>&lt;b&gt;…&lt;/b&gt;</c>, <c>&lt;size=N&gt;…&lt;/size&gt;</c> and <c>&lt;br&gt;</c>.
/// </summary>
public sealed class RichLabel : TextGraphic
{
}
