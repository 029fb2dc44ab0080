using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Security;

public sealed partial class SecuritySystem
{
    /// <summary>A camera button made per watched place at the first frame.</summary>
    public sealed class CameraButton : Component
    {
        public Camera? Camera;
        public ReferenceContainer? Container;
        public ReferenceContainer.PlaceInfo Info;

        /// <summary>
        /// Puts this button's camera on the monitor. Like the hand-made buttons it offers the repair
        /// panel on a broken camera, so a monitor built from these can be repaired too.
        /// </summary>
        public void OpenCamera()
        {
            if (!Container.IsAlive() || !Container.SecuritySystem.IsAlive())
                return;
            Info = Container.FindPlace(Info.PlaceName);
            Container.SecuritySystem.ShowPlace(Info, Camera, offerRepair: true);
        }
    }
}
