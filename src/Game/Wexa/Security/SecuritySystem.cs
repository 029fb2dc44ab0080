using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Security;

/// <summary>
/// The office's two doors and their lights, and the camera monitor with its breakdowns.
/// Door and light index 0 is the left door, 1 the right one.
/// </summary>
public sealed partial class SecuritySystem : Component
{
    readonly Dictionary<SceneObject, TimedRoutine> _lightRoutines = [];
    internal ReferenceContainer? _container;
    public SceneObject? Fail;
    internal SceneObject? Light_1;
    internal SceneObject? Light_2;
    internal SceneObject[] _additionalLights = [];
    internal DoorElement[] _doorElements = [];
    internal SceneObject? _electricityText;
    internal Image? _brokeImage;
    internal int _doorUsage = 1;
    internal int _lightUsage = 1;
    internal int _camerasUsage = 1;
    internal UiEvent<int> _onDoorOpened = new();
    public PlaceInfo CurrentInfo;
    internal float _cameraBrokeTimer;
    internal ReferenceContainer.PlaceInfo _brokenPlace;
    internal bool _isPressing;

    Action? _breakdown;

    /// <summary>The repair gauge; its parent is the repair panel.</summary>
    public Image? BrokeImage => _brokeImage;

    /// <summary>The camera that is broken and counting down, or the empty record.</summary>
    public ReferenceContainer.PlaceInfo BrokenPlace => _brokenPlace;

    public float CameraBrokeTimer => _cameraBrokeTimer;

    protected override void Start()
    {
        _container = GetComponent<ReferenceContainer>();
        foreach (var door in _doorElements)
            door.isOpened = true;
        StartCameras();
    }

    protected override void Update()
    {
        UpdateRepair();
        UpdateLeaves();
    }
}
