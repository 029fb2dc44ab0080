namespace WexaVelm.Platform.UI;

/// <summary>A font by resource path (a TrueType or OpenType file under the resources).</summary>
public sealed record FontAsset(string Name, string ResourcePath)
{
    /// <summary>The game's font, covering Latin and the Chinese the game shows.</summary>
    public static FontAsset Default { get; set; } = new("Noto Sans SC", "Fonts/NotoSansSC-Subset");
}
