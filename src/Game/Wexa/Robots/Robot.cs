using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Robots;

/// <summary>
/// A robot that roams the building: it owns one spawned body and moves it from place to place
/// at random intervals. At a door it gives the player 15 s to have that door closed, then
/// attacks. A lit door light keeps this robot away from that door.
/// </summary>
public class Robot : Component
{
    public const string DestroyedTag = "Robot Destroyed";
    public const string ScreamLightName = "Point Light Scream";
    public const float DoorCheckSeconds = 15f;
    public const float NoiseBurstSeconds = 1f;
    public static readonly Vector3 ScreamLightOffset = new(0.22f, 3.91f, 0.87f);
    public const float ScreamLightRange = 6f;

    /// <summary>A redraw that keeps hitting taken places gives up, and the robot stays where it is this turn.</summary>
    const int MaxRedraws = 16;

    internal ReferenceContainer? _container;
    internal SecuritySystem? _securitySystem;
    internal SceneObject? _robotInstance;
    internal Animator? _robotAnimator;
    internal RobotPlace? _currentPlace;
    internal DaySettings? _parsedDay;
    internal RobotSecond? _secondRobot;
    internal SceneObject? _robotTemplate;
    public DaySettings Day1 = new();
    public DaySettings Day2 = new();
    public DaySettings Day3 = new();
    public DaySettings Day4 = new();
    public DaySettings Day5 = new();
    public DaySettings Day6 = new();
    public DoorInfo DoorInfos = new();

    int _redraws;
    int _moves;
    bool _visitedDoor;
    bool _attacked;
    Action? _doorCheck;

    /// <summary>Whether this robot has attacked (its component is on its way out).</summary>
    public bool HasAttacked => _attacked;

    public SceneObject? Body => _robotInstance;

    public virtual RobotPlace? GetCurrentPlace() => _currentPlace;

    /// <summary>This night's settings, chosen once; none for a stored night outside 1 to 6.</summary>
    public virtual DaySettings? GetDaySettings()
    {
        if (_parsedDay is not null)
            return _parsedDay;
        _parsedDay = Settings.GetInt(TimeSystem.DaysCompletedKey, 1) switch
        {
            1 => Day1,
            2 => Day2,
            3 => Day3,
            4 => Day4,
            5 => Day5,
            6 => Day6,
            _ => null,
        };
        return _parsedDay;
    }

    /// <summary>The player operated door <paramref name="index"/>: the scream sounds once per stay at that door.</summary>
    public virtual void OnDoorOpened(int index)
    {
        if (_currentPlace is not SecurityRobotPlace door)
            return;
        if (index != (int)door.Side)
        {
            DoorInfos.wasSoundPlayed = false;
            return;
        }
        if (DoorInfos.wasSoundPlayed)
            return;
        DoorInfos.wasSoundPlayed = true;
        if (_container.IsAlive() && _container.SoundManager.IsAlive())
            _container.SoundManager.PlayDoorScream();
        Common.Comfort.Captions.Show(Common.Comfort.CaptionCues.MetalScrape, Common.Comfort.CaptionCues.DoorSide(index));
    }

    /// <summary>One move decision.</summary>
    public virtual void ChangePosition() => Move(_secondRobot, clearsDoorSound: true, litLightCancels: true);

    /// <summary>The attack; unless <paramref name="ignoreChecks"/>, only from a door that is open.</summary>
    public virtual void Scream(bool ignoreChecks)
    {
        // One robot comes in per night: a lost night forces nobody else in.
        if (_attacked || !_container.IsAlive() || _container.IsNightLost)
            return;
        // 6 AM has struck: the night is won and nobody comes in any more.
        if (GetComponent<TimeSystem>() is { IsTimeEnded: true })
            return;
        if (!ignoreChecks)
        {
            if (_currentPlace is not SecurityRobotPlace door || !_securitySystem.IsAlive())
                return;
            if (!_securitySystem.IsDoorOpened((int)door.Side))
            {
                // Its moment passed at a shut door: one visit turned away.
                _container.VisitsTurnedAway++;
                return;
            }
        }
        var places = _container.ScreamRobotPlaces;
        if (places.Count == 0)
            return;
        _attacked = true;
        _container.IsNightLost = true;
        var place = places[Random.Range(0, places.Count)];
        _currentPlace = place;
        PlaceBody(place);
        if (place.Point.IsAlive())
        {
            var lightObject = new SceneObject(ScreamLightName, place.Point);
            lightObject.Transform.LocalPosition = ScreamLightOffset;
            // In a blacked-out office it comes out of the dark: a dim red glow, not a spotlight.
            var dark = _container.PowerSystem is { HasFailed: true };
            lightObject.AddComponent<Light>(light =>
            {
                light.Type = LightType.Point;
                light.Range = ScreamLightRange;
                if (dark)
                {
                    light.Color = new Color(0.9f, 0.12f, 0.08f);
                    light.Intensity = 0.35f;
                }
            });
            if (Common.Comfort.ComfortSettings.ReducedFlash)
                lightObject.AddComponent<Common.Comfort.LightRamp>();
        }
        // The night is lost at the attack: the clock must not carry a caught player to 6 AM.
        GetComponent<TimeSystem>()?.Stop();
        Destroy();
    }

    protected override void OnCreate()
    {
        _container = GetComponent<ReferenceContainer>();
        _securitySystem = GetComponent<SecuritySystem>();
        _doorCheck = () => Scream(false);
    }

    protected override void Start()
    {
        if (_robotTemplate.IsAlive())
        {
            _robotInstance = SceneObject.Instantiate(_robotTemplate, Vector3.Zero, Quaternion.Identity);
            _robotAnimator = _robotInstance.GetComponentInChildren<Animator>(includeInactive: true);
            _container?.Robots.Add(_robotInstance);
        }
        StartRoutine(MoveRoutine());
    }

    protected override void OnDestroy()
    {
        // Only an attack reveals itself; a scene being unloaded destroys robots too.
        if (!_attacked)
            return;
        if (_robotInstance.IsAlive())
            _robotInstance.Tag = DestroyedTag;
        if (_securitySystem.IsAlive() && !_securitySystem.IsInPad())
        {
            _securitySystem.ShowCameraSystem();
            _securitySystem.ShowCameraSystem();
        }
    }

    /// <summary>The settings the robot plays by: this night's, or night 1's for a night it does not know.</summary>
    DaySettings PlayingSettings => GetDaySettings() ?? Day1;

    IEnumerable<Wait> MoveRoutine()
    {
        while (true)
        {
            var range = _moves == 0 && PlayingSettings.firstWait is { } first ? first : PlayingSettings.timeToChangePosition;
            yield return Wait.Seconds(Random.Range(range.Minimum, range.Maximum));
            if (_container.IsAlive() && _container.IsNightLost)
                yield break;
            _moves++;
            ChangePosition();
        }
    }

    /// <summary>
    /// The move shared by both kinds: <paramref name="other"/> is the robot whose place is taken,
    /// <paramref name="litLightCancels"/> whether a lit (true) or a dark (false) door light cancels
    /// a move to that door.
    /// </summary>
    protected void Move(Robot? other, bool clearsDoorSound, bool litLightCancels)
    {
        if (!_container.IsAlive() || !_securitySystem.IsAlive())
            return;
        var settings = PlayingSettings;
        IReadOnlyList<RobotPlace> list = _container.RobotPlaces;
        if (_currentPlace is not SecurityRobotPlace)
        {
            var promised = settings.doorVisitByMove > 0 && !_visitedDoor && _moves >= settings.doorVisitByMove;
            var danger = settings.dangerPersentAfterPos.Randomize(Random);
            if (promised || (settings.afterHowManyDangerMoveSecurity > danger && settings.chanceToMoveSecurity > Random.Range(0, 100)))
                list = _container.SecurityRobotPlaces;
        }
        if (list.Count == 0)
            return;
        var candidate = list[Random.Range(0, list.Count)];
        if (candidate == _currentPlace || (other.IsAlive() && candidate == other._currentPlace))
        {
            Redraw();
            return;
        }
        if (clearsDoorSound)
            DoorInfos.wasSoundPlayed = false;
        if (candidate is SecurityRobotPlace door && _securitySystem.IsLightEnabled((int)door.Side) == litLightCancels)
            return;
        if (_currentPlace is not null)
            BurstIfOnView(_currentPlace.PlaceName);
        _currentPlace = candidate;
        // One line a move (every 16 s or more): how a scripted run waits for a robot at a door.
        Log.Info(MoveLine(candidate));
        if (candidate is SecurityRobotPlace arrived)
        {
            _visitedDoor = true;
            this.NightTimer(_doorCheck!, DoorCheckSeconds, once: true);
            Common.Comfort.Captions.Show(Common.Comfort.CaptionCues.Footsteps, Common.Comfort.CaptionCues.DoorSide((int)arrived.Side));
        }
        BurstIfOnView(candidate.PlaceName);
        PlaceBody(candidate);
    }

    // The line for each place, made at the first move there: a robot moves between a few places all night.
    readonly Dictionary<RobotPlace, string> _moveLines = [];

    string MoveLine(RobotPlace place)
    {
        if (_moveLines.TryGetValue(place, out var line))
            return line;
        var who = _robotTemplate.IsAlive() ? _robotTemplate.Name : "A robot";
        line = place is SecurityRobotPlace at
            ? $"{who} steps into the {((int)at.Side == 0 ? "left" : "right")} doorway."
            : $"{who} moves to \"{place.PlaceName}\".";
        _moveLines[place] = line;
        return line;
    }

    void Redraw()
    {
        if (_redraws >= MaxRedraws)
            return;
        _redraws++;
        try
        {
            ChangePosition();
        }
        finally
        {
            _redraws--;
        }
    }

    /// <summary>A robot walking into or out of the place on the monitor breaks its picture up for a second.</summary>
    void BurstIfOnView(string placeName)
    {
        if (!_securitySystem.IsAlive() || !_securitySystem.IsInPad())
            return;
        var onView = _securitySystem.CurrentInfo.MainInfo;
        if (onView.PlaceName != placeName || !onView.Camera.IsAlive())
            return;
        onView.Camera.SceneObject.GetComponent<Office.CameraEffects>()?.EnableEffects(NoiseBurstSeconds);
        Common.Comfort.Captions.Show(Common.Comfort.CaptionCues.CameraStatic, Common.Comfort.CaptionCues.Monitor);
    }

    void PlaceBody(RobotPlace place)
    {
        if (!_robotInstance.IsAlive() || !place.Point.IsAlive())
            return;
        _robotInstance.Transform.Position = place.Point.Position;
        if (_robotAnimator.IsAlive())
        {
            _robotAnimator.Transform.Rotation = place.Point.Rotation;
            _robotAnimator.Play(place.AnimationState);
        }
        else
        {
            _robotInstance.Transform.Rotation = place.Point.Rotation;
        }
    }
}
