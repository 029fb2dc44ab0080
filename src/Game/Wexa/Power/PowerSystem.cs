using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Power;

/// <summary>
/// The office battery: starts at 100, loses the usage (base load, closed doors, lit door lights,
/// the open monitor) at every drain tick, and at 0 runs the power failure. Also the failure
/// panels' two actions, play again and go home.
/// </summary>
public sealed partial class PowerSystem : Component
{
    /// <summary>After a failure the battery reads this, so the ticks that keep coming never fail again.</summary>
    public const float PowerAfterFailure = 9999f;

    internal ReferenceContainer? _container;
    public SceneObject? Fail;
    internal int _usage;
    internal float _powerLeft = 100f;
    internal SceneObject[] _objectsToDisable = [];
    internal Image? _powerImg;
    internal Image? _usageImg;
    internal int _idlePowerless = 1;
    internal DaySetup _day1 = new();
    internal DaySetup _day2 = new();
    internal DaySetup _day3 = new();
    internal DaySetup _day4 = new();
    internal DaySetup _day5 = new();
    internal DaySetup _day6 = new();
    internal DaySetup _selectedDaySetup = new();

    /// <summary>Power left, 100 at the start of the night.</summary>
    public float PowerLeft => _powerLeft;

    public int Usage => _usage;

    /// <summary>The power has failed in this scene; it fails only once.</summary>
    public bool HasFailed => _failed;

    /// <summary>The power failed because a broken camera was left to run out, not because the battery emptied.</summary>
    public bool FailedFromCamera { get; private set; }

    bool _failed;

    public void AddUsage(int percent)
    {
        _usage += percent;
        RedrawBars();
    }

    /// <summary>This night's drain interval, chosen once from the stored night (night 1 for anything unknown).</summary>
    public DaySetup GetDaySetup()
    {
        if (_selectedDaySetup.PowerTickSeconds != 0)
            return _selectedDaySetup;
        _selectedDaySetup = Settings.GetInt(TimeSystem.DaysCompletedKey, 1) switch
        {
            2 => _day2,
            3 => _day3,
            4 => _day4,
            5 => _day5,
            6 => _day6,
            _ => _day1,
        };
        return _selectedDaySetup;
    }

    /// <summary>Empties the battery and drains once at once: the power failure follows.</summary>
    public void DisableElectricity()
    {
        if (_failed || (_container.IsAlive() && _container.IsNightLost))
            return;
        // Only a broken camera that ran out calls this: the failure panel names it.
        FailedFromCamera = true;
        _powerLeft = 0;
        DrainTick();
    }

    protected override void Start()
    {
        _container = GetComponent<ReferenceContainer>();
        _usage += _idlePowerless;
        RedrawBars();
        this.NightTimer(DrainTick, GetDaySetup().PowerTickSeconds, once: false);
    }

    void RedrawBars()
    {
        if (_usageImg.IsAlive())
            _usageImg.FillAmount = _usage * 0.2f;
        if (_powerImg.IsAlive())
            _powerImg.FillAmount = _powerLeft / 100f;
    }

    void DrainTick()
    {
        // A lost night drains nothing: the failure panel is the end of it.
        if (_container.IsAlive() && _container.IsNightLost)
            return;
        _powerLeft -= _usage;
        RedrawBars();
        if (_powerLeft > 0)
            return;
        // Once 6 AM has struck the night is won; an empty battery in the last seconds changes nothing.
        if (GetComponent<TimeSystem>() is { IsTimeEnded: true })
            return;
        RunPowerFailure();
    }

    /// <summary>The drain interval of one night.</summary>
    [Serializable]
    public sealed class DaySetup
    {
        public float PowerTickSeconds;
    }
}
