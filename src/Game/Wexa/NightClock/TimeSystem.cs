using System.Globalization;
using WexaVelm.Game.Wexa.Panels;

namespace WexaVelm.Game.Wexa.NightClock;

/// <summary>
/// The night's clock: shows the night and the hour, advances the hour every
/// <see cref="_gameHourInSeconds"/> of real time, and at 6 AM fades in the end panel, stores the
/// next night and leaves the scene.
/// </summary>
public sealed class TimeSystem : Component
{
    public const string DaysCompletedKey = "DaysCompleted";
    public const string RewardVideoTimeKey = "RewardVideo_Time";
    public const string LanguageKey = "lang";
    public const int LastHour = 6;

    public static TimeSystem? instance;

    internal float _gameHourInSeconds = 120f;
    internal RichLabel? _timeText;
    internal RichLabel? _dayText;
    public EndPanel Panel = new();
    internal int _time = 1;
    internal bool _allPanelsShowed;
    internal bool _hadStopped;

    string _lang = "";

    /// <summary>The current hour, 1 to 6.</summary>
    public new int Time => _time;

    /// <summary>True from the tick that reaches 6 AM on.</summary>
    public bool IsTimeEnded => Panel.startedShow;

    /// <summary>Freezes the clock: later ticks change nothing (a power failure calls it).</summary>
    public void Stop() => _hadStopped = true;

    protected override void Start()
    {
        var resume = Settings.GetInt(RewardVideoTimeKey, 1);
        if (resume != 1)
        {
            // Only an hour before the end can be resumed: 6 or more would never reach exactly 6.
            if (resume is >= 1 and < LastHour)
                _time = resume;
            Settings.SetInt(RewardVideoTimeKey, 1);
        }
        instance = this;
        _lang = Settings.GetString(LanguageKey);
        WriteDayText();
        WriteHourText();
        this.NightTimer(Tick, _gameHourInSeconds, once: false);
    }

    protected override void Update()
    {
        if (!Panel.startedShow)
            return;
        var delta = Engine.Time.DeltaTime;
        if (Panel.PanelGroup.IsAlive() && Panel.PanelGroup.Alpha < 1)
        {
            Panel.PanelGroup.Alpha += delta * 2;
            return;
        }
        if (Panel.HourTextGroup.IsAlive() && Panel.HourTextGroup.Alpha < 1)
        {
            Panel.HourTextGroup.Alpha += delta;
            return;
        }
        if (_allPanelsShowed)
            return;
        _allPanelsShowed = true;
        this.NightTimer(AdvanceNight, 2f, once: true);
    }

    void Tick()
    {
        if (Panel.startedShow || _hadStopped)
            return;
        _time++;
        WriteHourText();
        if (_time == LastHour)
            Panel.startedShow = true;
    }

    void AdvanceNight()
    {
        var night = Settings.GetInt(DaysCompletedKey, 1);
        if (night <= 5)
            Settings.SetInt(DaysCompletedKey, night + 1);
        Scenes.LoadScene(Settings.GetInt(DaysCompletedKey, 1) < 6 ? 1 : 0);
    }

    void WriteDayText()
    {
        if (!_dayText.IsAlive())
            return;
        var night = Settings.GetInt(DaysCompletedKey, 1);
        switch (_lang)
        {
            case "zh":
                _dayText.Text = "第" + night.ToString(CultureInfo.InvariantCulture) + "天";
                break;
            case "en" when Engine.Localization.Translate("General_DayText") is { } format:
                _dayText.Text = NightText.FormatOr(format, night, _dayText.Text);
                break;
        }
    }

    void WriteHourText()
    {
        if (!_timeText.IsAlive())
            return;
        switch (_lang)
        {
            case "zh":
                _timeText.Text = "凌晨" + string.Format(CultureInfo.InvariantCulture, "{0} 点", _time);
                break;
            case "en":
                _timeText.Text = string.Format(CultureInfo.InvariantCulture, "{0} AM", _time);
                break;
        }
    }

    /// <summary>The end-of-night panel: the panel fades in first, then its hour text.</summary>
    [Serializable]
    public sealed class EndPanel
    {
        public CanvasGroup? PanelGroup;
        public CanvasGroup? HourTextGroup;
        public bool startedShow;
    }
}
