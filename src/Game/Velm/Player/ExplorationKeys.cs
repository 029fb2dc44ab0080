using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Controls;

namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// The exploration's keys besides walking: the sprint key (Shift unless rebound) presses the sprint
/// button, only while its panel shows it, as a touch could; the view key (V unless rebound)
/// switches between first and third person. Nothing while paused.
/// </summary>
public sealed class ExplorationKeys : Component
{
    public RushBtn? rushBtn;
    public ViewSwitch? viewSwitch;

    protected override void Update()
    {
        if (Time.TimeScale == 0)
            return;
        var input = Engine.Input;
        if (Pressed(input, GameActions.Sprint, Key.LeftShift) || input.GetKeyDown(Key.RightShift))
        {
            if (!rushBtn.IsAlive())
                rushBtn = Scenes.FindFirst<RushBtn>();
            if (rushBtn is not null && rushBtn.SceneObject.ActiveInHierarchy)
                rushBtn.Rush();
        }
        if (Pressed(input, GameActions.SwitchView, Key.V))
        {
            if (!viewSwitch.IsAlive())
                viewSwitch = Scenes.FindFirst<ViewSwitch>();
            viewSwitch?.Toggle();
        }
    }

    /// <summary>The player's binding for the action, or its default where no bindings are set up.</summary>
    static bool Pressed(Input input, string action, Key fallback) =>
        input.Bindings.IsDefined(action) ? input.GetActionDown(action) : input.GetKeyDown(fallback);
}
