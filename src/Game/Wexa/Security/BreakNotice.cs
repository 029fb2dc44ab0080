using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Security;

/// <summary>The breakdown notice names the camera that went down (the last place of the list, which the breakdown just moved there).</summary>
public sealed class BreakNotice : Component
{
    internal Label? _text;
    internal string _prefix = "";
    internal Dictionary<string, string> _placeTitles = new(StringComparer.Ordinal);

    bool _pending;

    protected override void OnEnable() => _pending = true;

    // Read a frame later: the notice is shown before the breakdown reorders the places.
    protected override void Update()
    {
        if (!_pending)
            return;
        _pending = false;
        var container = ReferenceContainer.instance;
        if (!_text.IsAlive() || !container.IsAlive() || container.PlaceInfos.Count == 0)
            return;
        var name = container.PlaceInfos[^1].PlaceName ?? "";
        _text.Text = _prefix + (_placeTitles.TryGetValue(name, out var title) ? title : name);
    }
}
