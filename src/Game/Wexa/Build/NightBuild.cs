using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Power;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>
/// What the parts of the night's scene builder hand each other: the central object with the
/// simulation's components, the office camera, the canvases, and the lists they fill.
/// </summary>
internal sealed class NightBuild
{
    public NightBuild(Scene scene)
    {
        Scene = scene;
        var engine = Engine = scene.Engine;
        Night = engine.Settings.GetInt(TimeSystem.DaysCompletedKey, 1);
        Lang = engine.Settings.GetString(TimeSystem.LanguageKey);
        Central = new SceneObject(scene, "Night");
        Container = Central.AddComponent<ReferenceContainer>();
        Power = Central.AddComponent<PowerSystem>();
        Security = Central.AddComponent<SecuritySystem>();
        Clock = Central.AddComponent<TimeSystem>();
        Primary = Central.AddComponent<Robot>();
        Second = Central.AddComponent<RobotSecond>();
    }

    /// <summary>The scene being built: every root object of the night goes into it.</summary>
    public Scene Scene { get; }

    public Engine Engine { get; }

    /// <summary>The night being played, as stored (1 to 6).</summary>
    public int Night { get; }

    public string Lang { get; }

    public SceneObject Central { get; }
    public ReferenceContainer Container { get; }
    public PowerSystem Power { get; }
    public SecuritySystem Security { get; }
    public TimeSystem Clock { get; }
    public Robot Primary { get; }
    public RobotSecond Second { get; }

    public Camera OfficeCamera = null!;
    public CameraMovement OfficeView = null!;
    public Transform[] DoorButtonSpots = new Transform[2];
    public Transform[] LightButtonSpots = new Transform[2];
    /// <summary>The middle of each door's button panel, where the on-screen plate sits.</summary>
    public Transform[] ButtonPanelSpots = new Transform[2];
    public Transform HudCanvas = null!;
    public Transform PanelCanvas = null!;
    public readonly List<Light> SecurityLights = [];
    public readonly List<SceneObject> ObjectsToDisable = [];
    public readonly List<(string PlaceName, string Term, string Title)> Places = [];
    public DoorControl[] Doors = new DoorControl[2];
    public LightControl[] Lights = new LightControl[2];
    public CustomCameraButton[] CameraButtons = [];
    public RepairControl Repair = null!;
    public Button MonitorButton = null!;

    /// <summary>A term of the night's table in the language of the night, else the English text.</summary>
    public string Text(string term, string english) => Engine.Localization.Translate(term) ?? english;

    public AudioClip? Clip(string name) => Engine.Resources.TryLoad<AudioClip>("audio/" + name);
}
