using System.Globalization;
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Security;

/// <summary>
/// Keeps a broken camera in view after its red notice is gone: the monitor button reads
/// "CAM 2 OFFLINE 0:24" until the camera is repaired, and pulses red through the last 10 s.
/// </summary>
public sealed class BreakdownCountdown : Component
{
    public const float PulseSeconds = 10f;

    internal SecuritySystem? _security;
    internal Label? _label;
    internal Image? _face;
    /// <summary>A format with the camera number and the time left, e.g. "CAM {0} OFFLINE {1}".</summary>
    internal string _format = "CAM {0} OFFLINE {1}";
    /// <summary>Place names in camera order: CAM 1 is the first.</summary>
    internal string[] _placeNames = [];
    internal Color _alarm = new(1f, 0.25f, 0.2f);

    string _restText = "";
    Color _restColor;
    Color _restFace;
    int _shownSeconds = -1;
    // The label's text for a camera and a second, made the first time it is shown: the countdown
    // changes its text every second of every breakdown, and each was a new string.
    readonly Dictionary<(int Camera, int Seconds), string> _texts = [];

    /// <summary>Whether the button counts down a broken camera now.</summary>
    public bool IsCounting => _shownSeconds >= 0;

    protected override void Start()
    {
        if (_label.IsAlive())
        {
            _restText = _label.Text;
            _restColor = _label.Color;
        }
        if (_face.IsAlive())
            _restFace = _face.Color;
    }

    protected override void LateUpdate()
    {
        if (!_security.IsAlive() || !_label.IsAlive())
            return;
        var broken = _security.BrokenPlace;
        var container = ReferenceContainer.instance;
        if (broken.Camera is null || (container.IsAlive() && container.IsNightFailing))
        {
            Rest();
            return;
        }
        var left = MathF.Max(0, _security.CameraBrokeTimer);
        var seconds = (int)MathF.Ceiling(left);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            var number = Array.IndexOf(_placeNames, broken.PlaceName) + 1;
            if (!_texts.TryGetValue((number, seconds), out var text))
                _texts[(number, seconds)] = text = Text(number, seconds);
            _label.Text = text;
        }
        // The last seconds pulse twice a second: the power is about to go.
        var pulse = left <= PulseSeconds ? 0.5f + 0.5f * MathF.Cos((float)Engine.Time.RealTimeSinceStartup * MathF.Tau * 2) : 0f;
        _label.Color = Color.Lerp(Color.White, _alarm, left <= PulseSeconds ? pulse : 0.6f);
        if (_face.IsAlive())
            _face.Color = Color.Lerp(new Color(0.3f, 0.05f, 0.04f, 0.92f), new Color(0.75f, 0.1f, 0.06f, 0.95f), pulse);
    }

    string Text(int number, int seconds)
    {
        var clock = string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
        return NightText.FormatOr(_format, number, clock, "CAM " + number.ToString(CultureInfo.InvariantCulture) + "  " + clock);
    }

    void Rest()
    {
        if (_shownSeconds < 0)
            return;
        _shownSeconds = -1;
        _label!.Text = _restText;
        _label.Color = _restColor;
        if (_face.IsAlive())
            _face.Color = _restFace;
    }
}
