using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Security;

public sealed partial class SecuritySystem
{
    /// <summary>The camera on the monitor: its place record, the camera the button showed, and whether it was broken then.</summary>
    public record struct PlaceInfo
    {
        public ReferenceContainer.PlaceInfo MainInfo;
        public Camera? Camera;
        public bool isBroken;

        public PlaceInfo(Camera? camera, ReferenceContainer.PlaceInfo info, bool broken)
        {
            Camera = camera;
            MainInfo = info;
            isBroken = broken;
        }
    }
}
