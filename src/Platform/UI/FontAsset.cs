namespace WexaVelm.Platform.UI;

/// <summary>A font by resource path (a TrueType or OpenType file under the resources).</summary>
public sealed record FontAsset(string Name, string ResourcePath)
{
    /// <summary>The game's font, covering Latin and the Chinese the game shows.</summary>
    public static readonly FontAsset Standard = new("Noto Sans SC", "Fonts/NotoSansSC-Subset");

    /// <summary>The font of labels that name none; a new run sets it back to <see cref="Standard"/>.</summary>
    public static FontAsset Default { get; set; } = Standard;
}
