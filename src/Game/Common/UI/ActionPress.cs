using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Presses the button on its object when the action's key or pad button goes down while the
/// button is shown (the level's Unlock answers E and the pad's X), not while the game is paused.
/// </summary>
public sealed class ActionPress : Component
{
    public string action = "";

    protected override void Update()
    {
        if (Time.TimeScale <= 0 || ComfortPanel.Blocking || !Engine.Input.GetActionDown(action))
            return;
        GetComponent<Button>()?.Click();
    }
}
