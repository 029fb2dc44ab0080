namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Marks a panel the player works with the mouse (a pause, an end screen, the host's video):
/// while one is shown, a game that holds the cursor gives it back. The panels shown are kept
/// as they open and close, so asking costs nothing.
/// </summary>
public sealed class CursorPanel : Component
{
    /// <summary>The marked panels of a run that are shown now.</summary>
    public sealed class Shown
    {
        public readonly HashSet<CursorPanel> Panels = [];
    }

    /// <summary>Some marked panel of the run is shown now.</summary>
    public static bool AnyShown(Engine engine) => engine.Service<Shown>().Panels.Count > 0;

    protected override void OnEnable() => Engine.Service<Shown>().Panels.Add(this);

    protected override void OnDisable() => Engine.Service<Shown>().Panels.Remove(this);

    protected override void OnDestroy() => Engine.Service<Shown>().Panels.Remove(this);
}
