/*
 * Puts the place named by _placeName on the monitor by passing its current record to ShowPlace,
 * with the repair panel offered.
 */
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Security;

/// <summary>A hand-made camera button (on the monitor's map), bound to a place by name.</summary>
public sealed class CustomCameraButton : Component
{
    internal string _placeName = "";
    internal ReferenceContainer? _container;
    internal ReferenceContainer.PlaceInfo _place;
    internal Camera? _camera;

    public string PlaceName => _placeName;

    protected override void Start() => _container = ReferenceContainer.instance;

    public void OpenCamera()
    {
        if (!_container.IsAlive())
            Start();
        if (!_container.IsAlive() || !_container.SecuritySystem.IsAlive())
            return;
        // Looked up on each press because breakdowns and repairs replace the list's record; a kept
        // copy would hold a stale isBroken.
        _place = _container.FindPlace(_placeName);
        _camera = _place.Camera;
        _container.SecuritySystem.ShowPlace(_place, _camera, offerRepair: true);
    }
}
