namespace WexaVelm.Game.Wexa.NightClock;

/// <summary>Keeps the plain label on its object equal to a rich label, every frame.</summary>
public sealed class DayUpdate : Component
{
    internal RichLabel? text;

    Label? _label;

    protected override void Start() => _label = GetComponent<Label>();

    protected override void Update()
    {
        if (_label.IsAlive() && text.IsAlive())
            _label.Text = text.Text;
    }
}
