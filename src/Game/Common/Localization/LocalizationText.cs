namespace WexaVelm.Game.Common.Localization;

/// <summary>Fills the label on this object from the text table and follows language switches within a frame.</summary>
public sealed class LocalizationText : Component
{
    public string key = " ";

    TextGraphic? _label;
    string? _lastValue;

    protected override void Start()
    {
        _label = GetComponent<TextGraphic>();
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (_label is null || LocalizationManager.GetInstance.GetValue(key) is not { } value)
            return;
        // The table hands out the same string each time, so an unchanged language costs no new text.
        if (ReferenceEquals(value, _lastValue) && _label.Text.Length > 0)
            return;
        _lastValue = value;
        var shown = value.Contains("@@", StringComparison.Ordinal) ? value.Replace("@@", "\n", StringComparison.Ordinal) : value;
        if (_label.Text != shown)
            _label.Text = shown;
    }
}
