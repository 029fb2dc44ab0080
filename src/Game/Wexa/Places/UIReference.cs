namespace WexaVelm.Game.Wexa.Places;

/// <summary>The night's user-interface pieces the simulation reaches.</summary>
[Serializable]
public sealed class UIReference
{
    public SceneObject? Canvas;

    public SceneObject? ContinuePanel;

    public CameraPanel CameraPanelSetup = new();

    /// <summary>The camera monitor's controls: its open/close button and one of the two kinds of camera buttons.</summary>
    [Serializable]
    public sealed class CameraPanel
    {
        public Button? OpenCameraSystemButton;

        /// <summary>Parent of the generated camera buttons; when absent the hand-made list is used.</summary>
        public Transform? CameraPanelContent;

        public SceneObject? CameraButtonTemplate;

        /// <summary>A hand-made list of camera buttons, shown and hidden with the monitor.</summary>
        public SceneObject? CamerasListObject;
    }
}
