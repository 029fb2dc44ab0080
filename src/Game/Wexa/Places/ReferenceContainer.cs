using System.Globalization;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Power;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Places;

/// <summary>
/// The registry of the night scene, on its central object next to the clock, the battery, the
/// security system and the robots: places, cameras, lights, clips and UI pieces. It also runs
/// the start screen that names the night.
/// </summary>
public sealed class ReferenceContainer : Component
{
    public const float StartScreenSeconds = 3f;

    public static ReferenceContainer? instance;

    public SecurityCameraEffects? SecurityCameraEffects;
    public List<SceneObject> Robots = [];
    public Camera? SecurityCamera;
    public Shader? NoiseShader;
    public SoundManager? SoundManager;
    public Light[] SecurityLights = [];
    public UIReference UIReferences = new();
    public SoundReference SoundReferences = new();
    public StartScreen StartPanel = new();
    public List<PlaceInfo> PlaceInfos = [];
    public List<RobotPlace> RobotPlaces = [];
    public List<SecurityRobotPlace> SecurityRobotPlaces = [];
    public List<RobotPlace> ScreamRobotPlaces = [];
    public PowerSystem? PowerSystem;
    public SecuritySystem? SecuritySystem;
    internal bool _hideStartPanel;

    /// <summary>Door visits whose moment passed at a shut door this night.</summary>
    public int VisitsTurnedAway { get; internal set; }

    /// <summary>A robot has come in: the night is over, and nothing may happen behind the failure panel.</summary>
    public bool IsNightLost { get; internal set; }

    /// <summary>Lost, or in the dark after a power failure: no camera breaks down or runs out any more.</summary>
    public bool IsNightFailing => IsNightLost || (PowerSystem.IsAlive() && PowerSystem.HasFailed);

    /// <summary>The first watched place with this exact name, or the empty record.</summary>
    public PlaceInfo FindPlace(string? placeName)
    {
        foreach (var info in PlaceInfos)
        {
            if (string.Equals(info.PlaceName, placeName, StringComparison.Ordinal))
                return info;
        }
        return default;
    }

    protected override void OnCreate() => instance = this;

    protected override void Start()
    {
        var lang = Settings.GetString(TimeSystem.LanguageKey);
        if (StartPanel.ElementGroup.IsAlive())
            StartPanel.ElementGroup.Alpha = 1;
        PowerSystem = GetComponent<PowerSystem>();
        SecuritySystem = GetComponent<SecuritySystem>();
        if (StartPanel.DayText.IsAlive())
        {
            var night = Settings.GetInt(TimeSystem.DaysCompletedKey, 1);
            var label = StartPanel.DayText;
            if (lang == "zh")
                label.Text = "第" + night.ToString(CultureInfo.InvariantCulture) + "天";
            else if (lang == "en")
                label.Text = NightText.FormatOr(label.Text, night, label.Text);
        }
        if (SecurityCamera.IsAlive())
        {
            SecurityCameraEffects = SecurityCamera.SceneObject.GetComponent<SecurityCameraEffects>();
            if (SecurityCameraEffects.IsAlive())
                SecurityCameraEffects.Enabled = false;
        }
        this.NightTimer(() => _hideStartPanel = true, StartScreenSeconds, once: true);
    }

    protected override void Update()
    {
        if (_hideStartPanel && StartPanel.ElementGroup.IsAlive() && StartPanel.ElementGroup.Alpha > 0)
            StartPanel.ElementGroup.Alpha -= Engine.Time.DeltaTime * 2;
    }

    /// <summary>A watched place: its name, the term of its button label, its camera and whether that camera is broken.</summary>
    public record struct PlaceInfo
    {
        public string? PlaceName;
        public string? PlaceNameLangKey;
        public Camera? Camera;
        public bool isBroken;

        public PlaceInfo(string placeName, string placeNameLangKey, Camera? camera)
        {
            PlaceName = placeName;
            PlaceNameLangKey = placeNameLangKey;
            Camera = camera;
            isBroken = false;
        }
    }
}
