using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Controls;

namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// While the exploration is played the cursor is hidden and held, so the mouse turns the view as
/// in any desktop game. It comes back whenever the player needs it or is elsewhere: time stopped
/// (the pause, the controls, the host's video), a panel that is worked with the mouse
/// (<see cref="CursorPanel"/>: the end and win screens, settings, an unlock prompt), the on-screen
/// controls in use (a finger or a mouse on the stick), the window without focus, and the scene left.
/// </summary>
public sealed class PlayCursor : Component
{
    public OnScreenControls? controls;

    public bool WantsLock =>
        Engine.Input.WindowFocused && Time.TimeScale != 0 && !CursorPanel.AnyShown(Engine) && !(controls.IsAlive() && controls.Shown);

    // After the frame's keys and panels have had their say, so a pause frees the cursor in the frame it opens.
    protected override void LateUpdate() => Engine.Input.LockCursor(WantsLock);

    protected override void OnDisable() => Engine.Input.LockCursor(false);
}
