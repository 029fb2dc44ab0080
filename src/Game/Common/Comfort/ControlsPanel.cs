using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// The keys of both sub-games, listed with their gamepad buttons; a click on a row waits for the
/// next key and binds it (Esc cancels). Rebinding is stored at once.
/// </summary>
public sealed class ControlsPanel : Component
{
    internal SceneObject? _root;
    internal readonly List<(string Action, Label Key, Label Pad)> _rows = [];
    internal Label? _hint;

    string? _capturing;
    long _capturedFrame = -10;

    public bool IsShown => _root.IsAlive() && _root.ActiveSelf;

    /// <summary>Which action waits for a key, if any.</summary>
    public string? Capturing => _capturing;

    /// <summary>Waiting for a key, or took one this frame (so the Esc that cancelled closes nothing else).</summary>
    public bool IsCapturing => _capturing is not null || _capturedFrame >= Engine.Time.FrameCount - 1;

    public void Show()
    {
        if (!_root.IsAlive())
            return;
        _root.SetActive(true);
        _capturing = null;
        Refresh();
    }

    public void Hide()
    {
        EndCapture();
        if (_root.IsAlive())
            _root.SetActive(false);
    }

    public void BeginRebind(string action)
    {
        _capturing = action;
        // The next key is the new binding, arrows and Enter included: the focus leaves them alone till then.
        if (Engine.GetSystem<EventSystem>() is { } events)
            events.KeyCapture = this;
        Refresh();
    }

    public void ResetAll()
    {
        EndCapture();
        Engine.Input.Bindings.ResetAll();
        Refresh();
    }

    protected override void Update()
    {
        if (!IsShown || _capturing is null)
            return;
        var key = Engine.Input.FirstKeyDown();
        if (key == Key.None)
            return;
        // Esc cancels; the keys the game keeps (help, full screen) are refused by the bindings themselves.
        if (key != Key.Escape)
            Engine.Input.Bindings.Rebind(_capturing, key);
        EndCapture();
        _capturedFrame = Engine.Time.FrameCount;
        Refresh();
    }

    void EndCapture()
    {
        _capturing = null;
        if (Engine.GetSystem<EventSystem>() is { } events && events.KeyCapture == this)
            events.KeyCapture = null;
    }

    internal void Refresh()
    {
        var bindings = Engine.Input.Bindings;
        foreach (var (action, key, pad) in _rows)
        {
            if (key.IsAlive())
                key.Text = action == _capturing ? "…" : GameActions.KeyName(bindings.KeyOf(action));
            if (pad.IsAlive())
                pad.Text = GameActions.PadName(bindings.PadOf(action));
        }
        if (_hint.IsAlive())
            _hint.Text = _capturing is null ? ComfortPanel.T("controls_hint", "Click a key to change it.") : ComfortPanel.T("controls_press", "Press the new key (Esc cancels).");
    }
}
