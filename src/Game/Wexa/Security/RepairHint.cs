namespace WexaVelm.Game.Wexa.Security;

/// <summary>The line under the repair control: "hold" or "press", as the player's repair setting has it.</summary>
public sealed class RepairHint : Component
{
    internal (Label Label, string Held, string Toggled)? _texts;

    protected override void Update()
    {
        if (_texts is not var (label, held, toggled) || !label.IsAlive())
            return;
        var text = Common.Comfort.ComfortSettings.RepairToggle ? toggled : held;
        if (label.Text != text)
            label.Text = text;
    }
}
