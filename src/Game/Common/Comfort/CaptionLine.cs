namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// One caption on screen: the label is on this object, its dark backing is the parent slot. The
/// text is kept as keys, so a language switch while it shows rewrites it.
/// </summary>
public sealed class CaptionLine : Component
{
    internal Label? _label;
    internal Image? _backing;

    float _backingOpacity = 0.6f;
    float _alpha = 1f;

    public string CueKey { get; private set; } = "";

    public string? WhereKey { get; private set; }

    /// <summary>Real time at which the line was last (re)shown.</summary>
    public double ShownAt { get; private set; }

    public string Text => _label.IsAlive() ? _label.Text : "";

    internal void Set(string cueKey, string? whereKey, double now)
    {
        CueKey = cueKey;
        WhereKey = whereKey;
        ShownAt = now;
        Refresh();
    }

    /// <summary>The same cue again: the line stays up longer, its text unchanged (no work for a cue asked every frame).</summary>
    internal void Touch(double now) => ShownAt = now;

    internal void CopyFrom(CaptionLine other)
    {
        CueKey = other.CueKey;
        WhereKey = other.WhereKey;
        ShownAt = other.ShownAt;
        Refresh();
    }

    internal bool Shows(string cueKey, string? whereKey) => CueKey == cueKey && WhereKey == whereKey;

    internal void Refresh()
    {
        if (_label.IsAlive())
            _label.Text = Captions.Compose(CueKey, WhereKey);
    }

    /// <summary>Letter size and the backing's opacity (0 to 1) from the player's settings.</summary>
    internal void Style(float fontSize, float backingOpacity)
    {
        if (_label.IsAlive())
            _label.FontSize = fontSize;
        _backingOpacity = backingOpacity;
        SetAlpha(_alpha);
    }

    internal void SetAlpha(float alpha)
    {
        _alpha = alpha;
        if (_label.IsAlive())
            _label.Color = _label.Color with { A = alpha };
        if (_backing.IsAlive())
            _backing.Color = _backing.Color with { A = _backingOpacity * alpha };
    }
}
