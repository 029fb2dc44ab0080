namespace WexaVelm.Game.Wexa.Power;

/// <summary>The power left in whole percent beside the bar; the texts are made once, so a frame allocates nothing.</summary>
public sealed class PowerReadout : Component
{
    static readonly string[] s_percent = MakePercents();

    internal PowerSystem? _power;

    Label? _label;
    int _shown = -1;

    protected override void Start() => _label = GetComponent<Label>();

    protected override void LateUpdate()
    {
        if (!_power.IsAlive() || !_label.IsAlive())
            return;
        var percent = (int)Math.Clamp(MathF.Ceiling(_power.PowerLeft), 0, 100);
        if (percent == _shown)
            return;
        _shown = percent;
        _label.Text = s_percent[percent];
    }

    static string[] MakePercents()
    {
        var texts = new string[101];
        for (var i = 0; i <= 100; i++)
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
