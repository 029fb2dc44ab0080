namespace WexaVelm.Game.Common.UI;

/// <summary>The menus' palette: near-black, bone white and a dried-blood red that reads on dark screens.</summary>
public static class MenuStyle
{
    public static readonly Color Night = new(0.02f, 0.018f, 0.025f);
    public static readonly Color Panel = new(0.045f, 0.035f, 0.045f, 0.88f);
    public static readonly Color PanelEdge = new(0.42f, 0.06f, 0.07f, 0.9f);
    public static readonly Color ButtonFace = new(0.09f, 0.06f, 0.07f, 0.92f);
    public static readonly Color ButtonAccent = new(0.55f, 0.07f, 0.08f, 0.95f);
    public static readonly Color Blood = new(0.72f, 0.06f, 0.07f);
    public static readonly Color Ember = new(0.92f, 0.3f, 0.18f);
    /// <summary>Red for titles over dark panels: light enough to read at 4.5:1 or better (the deeper Blood reads at 3:1).</summary>
    public static readonly Color TitleRed = new(1f, 0.36f, 0.3f);
    public static readonly Color Bone = new(0.91f, 0.88f, 0.8f);
    public static readonly Color Ash = new(0.6f, 0.57f, 0.55f);
    public static readonly Color Shade = new(0, 0, 0, 0.72f);

    /// <summary>Tints above 1 brighten: dark buttons darkened on hover would show nothing.</summary>
    public static readonly Color HoverTint = new(1.7f, 1.35f, 1.35f);
    public static readonly Color PressedTint = new(0.7f, 0.6f, 0.6f);
}
