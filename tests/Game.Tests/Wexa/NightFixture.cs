/*
 * Builds a small playable night in code, so that tests can drive its systems without the real
 * scene. The constructor registers the two scenes, writes the settings, starts the engine on the
 * menu and then loads the night, which calls Build. Build makes the UI, cameras, places and doors
 * first and then hangs the night's components on one central object, handing them those pieces.
 * Tests change the scene through Options, move time with Step and Run, and read the public fields;
 * disposing the fixture disposes its engine.
 */
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Power;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

/// <summary>
/// A small night scene: the central object with the clock, battery, security system, registry
/// and robots; three watched places A, B, C; a door place per side; one attack place; and the
/// UI pieces the simulation touches. Build index 0 is an empty "Menu", index 1 this night.
/// </summary>
public sealed class NightFixture : IDisposable
{
    public sealed class Options
    {
        public int Night = 1;
        public string Lang = "en";
        /// <summary>
        /// Hours and drain ticks of 1000 seconds keep clock and battery nearly still, so a test
        /// that runs a few minutes sees only the changes it causes.
        /// </summary>
        public float HourSeconds = 1000f;
        public float DrainSeconds = 1000f;
        public bool SecondRobot;
        /// <summary>Robot settings of every night; waits default to "never", so tests move robots by hand.</summary>
        public Func<DaySettings> RobotDay = () => new DaySettings { timeToChangePosition = new MinMax(1e6f, 1e6f) };
        /// <summary>
        /// Left null, the second robot uses the settings of RobotDay.
        /// </summary>
        public Func<DaySettings>? SecondDay;
        public int RobotPlaceCount = 3;
        /// <summary>
        /// At most five, because Build takes a name from PlaceNames for each watched place.
        /// </summary>
        public int PlaceCount = 3;
        /// <summary>
        /// Runs after the settings are written but before the engine starts, so it can reseed the
        /// random source; the scene fields are still null then.
        /// </summary>
        public Action<Engine>? BeforeStart;
    }

    public const string DayFormat = "NIGHT {0}";
    public static readonly string[] PlaceNames = ["A", "B", "C", "D", "E"];

    public NightFixture(Options? options = null)
    {
        Config = options ?? new Options();
        Test = new TestEngine();
        Engine.Scenes.Register("Menu", _ => new SceneObject("MenuRoot"));
        Engine.Scenes.Register("Demo", _ => Build());
        Engine.Settings.SetInt(TimeSystem.DaysCompletedKey, Config.Night);
        Engine.Settings.SetString(TimeSystem.LanguageKey, Config.Lang);
        // Tab-separated, one term per row, with the language code after the bar in the header; {0}
        // takes the night's number.
        Engine.Localization.LoadTable("night", "Term\tChinese|zh\tEnglish|en\nGeneral_DayText\t第{0}夜\tNIGHT {0}\n");
        Config.BeforeStart?.Invoke(Engine);
        Test.Start();
        // A second of menu first: doors ignore operations in the first second since start-up.
        Test.Run(1.1);
        // The two frames after the load let the scene come up, so the fields are filled when the
        // constructor returns.
        Engine.Scenes.LoadScene("Demo");
        Test.Step();
        Test.Step();
    }

    public Options Config { get; }
    public TestEngine Test { get; }
    public Engine Engine => Test.Engine;

    /// <summary>
    /// This and the fields below are filled by Build when the night scene loads, and are replaced
    /// if it loads again.
    /// </summary>
    public SceneObject Central = null!;
    public ReferenceContainer Container = null!;
    public PowerSystem Power = null!;
    public SecuritySystem Security = null!;
    public TimeSystem Clock = null!;
    public Robot Robot = null!;
    /// <summary>
    /// Null unless Options.SecondRobot is set.
    /// </summary>
    public RobotSecond? Second;
    public Camera OfficeCamera = null!;
    public SceneObject SecurityFail = null!;
    public SceneObject PowerFail = null!;
    public SceneObject Notice = null!;
    public SceneObject RepairPanel = null!;
    public Image Gauge = null!;
    public SceneObject[] DoorLights = null!;
    public SceneObject Light1 = null!;
    public SceneObject Light2 = null!;
    public SceneObject Hidden = null!;
    public RichLabel HourText = null!;
    public RichLabel DayText = null!;
    public RichLabel StartText = null!;
    public CanvasGroup StartGroup = null!;
    /// <summary>
    /// In the order of PlaceNames, which stays put when a breakdown reorders the container's
    /// places.
    /// </summary>
    public List<CustomCameraButton> Buttons = [];
    public List<RobotPlace> Away = [];
    public SecurityRobotPlace LeftDoor = null!;
    public SecurityRobotPlace RightDoor = null!;
    public RobotPlace AttackPlace = null!;
    public AudioChannel Effects = null!;
    // Ten seconds long, so a test can count what played a while ago.
    public AudioClip Glitch = new("glitch", new float[1000], 100);
    public AudioClip Lamp = new("lamp", new float[1000], 100);
    public AudioClip Door = new("door", new float[1000], 100);

    /// <summary>
    /// Goes by name, since the index of a place changes when a camera breaks.
    /// </summary>
    public Camera PlaceCamera(string name) => Container.FindPlace(name).Camera!;

    public void Step(int frames = 1, double seconds = TestEngine.Frame) => Test.Step(frames, seconds);

    public void Run(double seconds, double frame = TestEngine.Frame) => Test.Run(seconds, frame);

    /// <summary>Waits out the door lock, so the next door operation counts.</summary>
    public void PassDoorLock() => Run(SecuritySystem.DoorLockSeconds + 0.05);

    public void Dispose() => Test.Dispose();

    void Build()
    {
        // The lists start afresh because the scene can be built more than once; otherwise buttons
        // of an earlier night would stay in front.
        Buttons = [];
        Away = [];
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        RichLabel Text(string name, string text) => new SceneObject(name, canvas.Transform).AddComponent<RichLabel>(l => l.Text = text);
        HourText = Text("HourText", "12 AM");
        DayText = Text("DayText", "NIGHT ?");
        var start = new SceneObject("StartPanel", canvas.Transform);
        StartGroup = start.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        StartText = new SceneObject("StartDay", start.Transform).AddComponent<RichLabel>(l => l.Text = DayFormat);
        var end = new SceneObject("EndPanel", canvas.Transform);
        var endGroup = end.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        var hourGroup = new SceneObject("EndHour", end.Transform).AddComponent<CanvasGroup>(g => g.Alpha = 0);
        // The panels start inactive, so finding one active proves that the night has shown it.
        SecurityFail = Inactive("SecurityFail", canvas.Transform);
        PowerFail = Inactive("PowerFail", canvas.Transform);
        Notice = Inactive("BreakNotice", canvas.Transform);
        RepairPanel = Inactive("RepairPanel", canvas.Transform);
        // A child of the repair panel, empty at 0; holding the repair control fills it towards 1.
        Gauge = new SceneObject("Gauge", RepairPanel.Transform).AddComponent<Image>(i => { i.Fill = ImageFill.Radial; i.FillAmount = 0; });
        Hidden = new SceneObject("Bars", canvas.Transform);
        var map = Inactive("CameraMap", canvas.Transform);
        Light1 = new SceneObject("Light_1", canvas.Transform);
        Light2 = new SceneObject("Light_2", canvas.Transform);

        var officeObject = new SceneObject("OfficeCamera");
        OfficeCamera = officeObject.AddComponent<Camera>();
        officeObject.AddComponent<SecurityCameraEffects>();
        Effects = new SceneObject("Effects").AddComponent<AudioChannel>();
        var sound = new SceneObject("Sound");
        sound.AddComponent<AudioChannel>();
        // A wait of a million keeps atmosphere sounds out of the tests.
        var soundManager = sound.AddComponent<SoundManager>(s => s._atmosphere.Playtime = new MinMax(1e6f, 1e6f));

        var infos = new List<ReferenceContainer.PlaceInfo>();
        for (var i = 0; i < Config.PlaceCount; i++)
        {
            var name = PlaceNames[i];
            // The place cameras start off, leaving the office view as the active one until the
            // monitor opens.
            var cameraObject = Inactive("Camera" + name, null);
            cameraObject.Transform.EulerAnglesWorld = new Vector3(10, 180, 0);
            var camera = cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<CameraEffects>();
            cameraObject.AddComponent<ViewCamera>();
            infos.Add(new ReferenceContainer.PlaceInfo(name, "Place_" + name, camera));
            var button = new SceneObject("Cam" + name, map.Transform);
            // The shared name is what ties a button to its place.
            Buttons.Add(button.AddComponent<CustomCameraButton>(b => b._placeName = name));
        }
        // Names wrap round after the fifth, so a sixth spot would be at A again, while X grows by
        // 1 per spot to keep the positions apart.
        for (var i = 0; i < Config.RobotPlaceCount; i++)
            Away.Add(new RobotPlace { Point = Point("Spot" + i, new Vector3(10 + i, 0, 0)), AnimationState = "Stand", PlaceName = PlaceNames[i % PlaceNames.Length] });
        LeftDoor = new SecurityRobotPlace { Point = Point("LeftDoorPlace", new Vector3(-3, 0, 0)), AnimationState = "Peek", PlaceName = "LeftHall", Side = PointSide.Left };
        RightDoor = new SecurityRobotPlace { Point = Point("RightDoorPlace", new Vector3(3, 0, 0)), AnimationState = "Peek", PlaceName = "RightHall", Side = PointSide.Right };
        AttackPlace = new RobotPlace { Point = Point("AttackPlace", new Vector3(0, 0, 1)), AnimationState = "Attack", PlaceName = "Office" };

        // Left comes first here, in the doors and in the door places; the three must agree,
        // because index 0 means the left side throughout.
        DoorLights = [Inactive("LeftDoorLight", null), Inactive("RightDoorLight", null)];
        var doors = new SecuritySystem.DoorElement[2];
        for (var i = 0; i < 2; i++)
        {
            var frame = new SceneObject(i == 0 ? "LeftDoor" : "RightDoor");
            // The leaves start at mirrored open positions, so both doors are open when the night
            // begins.
            doors[i] = new SecuritySystem.DoorElement
            {
                door1 = Point("Leaf1", new Vector3(0, 1, -SecuritySystem.LeafOpenZ), frame.Transform),
                door2 = Point("Leaf2", new Vector3(0, 1, SecuritySystem.LeafOpenZ), frame.Transform),
            };
        }
        var officeLight = new SceneObject("OfficeLamp").AddComponent<Light>();

        var controller = new AnimationController("Robot");
        // The states animate nothing, but their names must match the AnimationState of the places
        // above.
        foreach (var state in new[] { "Stand", "Peek", "Attack" })
            controller.AddState(state, (_, _) => { });

        Central = new SceneObject("Night");
        // Hands over the pieces made so far, which is why they are built before the central
        // object.
        Container = Central.AddComponent<ReferenceContainer>(c =>
        {
            c.SecurityCamera = OfficeCamera;
            c.SoundManager = soundManager;
            c.SecurityLights = [officeLight];
            c.UIReferences.CameraPanelSetup.CamerasListObject = map;
            c.SoundReferences = new SoundReference { EffectSource = Effects, GlitchClip = Glitch, LampClip = Lamp, DoorClip = Door };
            c.StartPanel = new StartScreen { DayText = StartText, ElementGroup = StartGroup };
            c.PlaceInfos = infos;
            c.RobotPlaces = Away;
            c.SecurityRobotPlaces = [LeftDoor, RightDoor];
            c.ScreamRobotPlaces = [AttackPlace];
        });
        Power = Central.AddComponent<PowerSystem>(p =>
        {
            p.Fail = PowerFail;
            p._objectsToDisable = [Hidden];
            p._powerImg = new SceneObject("PowerBar", canvas.Transform).AddComponent<Image>();
            p._usageImg = new SceneObject("UsageBar", canvas.Transform).AddComponent<Image>();
            // The same tick length goes to all six nights, so the chosen night does not change the
            // drain.
            p._day1 = p._day2 = p._day3 = p._day4 = p._day5 = p._day6 = new PowerSystem.DaySetup { PowerTickSeconds = Config.DrainSeconds };
        });
        Security = Central.AddComponent<SecuritySystem>(s =>
        {
            s.Fail = SecurityFail;
            s.Light_1 = Light1;
            s.Light_2 = Light2;
            s._additionalLights = DoorLights;
            s._doorElements = doors;
            s._electricityText = Notice;
            s._brokeImage = Gauge;
        });
        Clock = Central.AddComponent<TimeSystem>(t =>
        {
            t._gameHourInSeconds = Config.HourSeconds;
            t._timeText = HourText;
            t._dayText = DayText;
            t.Panel = new TimeSystem.EndPanel { PanelGroup = endGroup, HourTextGroup = hourGroup };
        });
        // Each robot gets a body template of its own, while the animation controller is shared.
        Robot = Central.AddComponent<Robot>(r => SetDays(r, Config.RobotDay, Body("PrimaryBody", controller)));
        Second = Config.SecondRobot
            ? Central.AddComponent<RobotSecond>(r => SetDays(r, Config.SecondDay ?? Config.RobotDay, Body("SecondBody", controller)))
            : null;
    }

    /// <summary>
    /// A template rather than a live object: the robot receives it as the pattern for its body. It
    /// has an animator and a child named Head.
    /// </summary>
    static SceneObject Body(string name, AnimationController controller)
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<Animator>(a => a.Controller = controller);
        new SceneObject("Head", template.Transform);
        return template;
    }

    /// <summary>
    /// Calls the factory once per night, so a factory that makes a new object gives six separate
    /// settings and changing one night leaves the others alone.
    /// </summary>
    static void SetDays(Robot robot, Func<DaySettings> day, SceneObject template)
    {
        robot._robotTemplate = template;
        robot.Day1 = day();
        robot.Day2 = day();
        robot.Day3 = day();
        robot.Day4 = day();
        robot.Day5 = day();
        robot.Day6 = day();
    }

    static SceneObject Inactive(string name, Transform? parent)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.SetActive(false);
        return sceneObject;
    }

    /// <summary>
    /// The position is local: a door leaf is placed relative to its frame, and a point without a
    /// parent relative to the world.
    /// </summary>
    static Transform Point(string name, Vector3 position, Transform? parent = null)
    {
        var point = new SceneObject(name, parent).Transform;
        point.LocalPosition = position;
        return point;
    }
}
