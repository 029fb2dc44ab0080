namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Marks a panel the player works with the mouse (a pause, an end screen, the host's video):
/// while one is shown, a game that holds the cursor gives it back. The panels shown are kept
/// as they open and close, so asking costs nothing.
/// </summary>
public sealed class CursorPanel : Component
{
    static readonly HashSet<CursorPanel> s_shown = [];

    static CursorPanel() => Engine.RunStarting += s_shown.Clear;

    /// <summary>Some marked panel is shown now.</summary>
    public static bool AnyShown => s_shown.Count > 0;

    protected override void OnEnable() => s_shown.Add(this);

    protected override void OnDisable() => s_shown.Remove(this);

    protected override void OnDestroy() => s_shown.Remove(this);
}
