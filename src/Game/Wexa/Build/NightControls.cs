/*
 * Build lays out the office's door and light buttons, the arrival cue and the keyboard handler on
 * the night's HUD canvas. For each side it makes a plate and two buttons, each following a point
 * in the office through a WorldAnchor and the office camera. The finished controls go into the
 * shared NightBuild, from which the keyboard handler then takes them, so a click and a key reach
 * the same objects. Index 0 is the left side and 1 the right throughout.
 */
using static WexaVelm.Game.Wexa.Build.NightUi;
using static WexaVelm.Game.Common.UI.UiBuilder;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>The door and light buttons that ride on the door panels, and the keyboard.</summary>
internal static class NightControls
{
    /// <summary>
    /// NightBuild's references begin as null or empty, so the canvas, the office camera and view,
    /// the button spots, the camera buttons, the repair control and the monitor button must be
    /// filled in before this runs.
    /// </summary>
    public static void Build(NightBuild b, PausePanel pause, HelpOverlay help)
    {
        var controls = Node(b.HudCanvas, "DoorControls", Fill());
        KeysOwnIt(controls);
        b.ObjectsToDisable.Add(controls);
        // The plate comes first on each side so that the buttons made after it lie on top.
        for (var index = 0; index < 2; index++)
        {
            var side = index == 0 ? "Left" : "Right";
            Plate(b, controls.Transform, side + "DoorPanel", index);
            b.Doors[index] = DoorButton(b, controls.Transform, side + "DoorButton", index);
            b.Lights[index] = LightButton(b, controls.Transform, side + "LightButton", index);
        }
        ArrivalCue(b);
        // The keyboard hangs from the HUD canvas, not from DoorControls, so switching that node
        // off does not take the keyboard's object with it.
        var keys = new SceneObject("Keyboard", b.HudCanvas);
        keys.AddComponent<NightShortcuts>(k =>
        {
            k._security = b.Security;
            k._clock = b.Clock;
            k._doors = b.Doors;
            k._lights = b.Lights;
            k._cameras = b.CameraButtons;
            k._repair = b.Repair;
            k._monitorButton = b.MonitorButton;
            k._view = b.OfficeView;
            k._pause = pause;
            k._help = help;
            // Both fail screens are read at this point, so they must have been assigned by now.
            k._endScreens = [b.Security.Fail, b.Power.Fail];
        });
    }

    /// <summary>A step in each corridor and a lamp mark at each screen edge, for robots stepping into a doorway.</summary>
    static void ArrivalCue(NightBuild b)
    {
        var edges = new Image?[2];
        var voices = new AudioChannel?[2];
        for (var side = 0; side < 2; side++)
        {
            var name = side == 0 ? "LeftArrivalLamp" : "RightArrivalLamp";
            // The side number doubles as anchor and pivot: 0 pins the strip to the left edge and 1
            // to the right, and in both cases its 22 units reach inward. The vertical anchors run
            // from 0 to 1, so a height of 0 means the full screen height. Alpha 0 keeps it unseen
            // at first.
            var edge = Image(b.HudCanvas, name, new Color(1f, 0.72f, 0.35f, 0), r =>
            {
                r.AnchorMin = new Vector2(side, 0);
                r.AnchorMax = new Vector2(side, 1);
                r.Pivot = new Vector2(side, 0.5f);
                r.AnchoredPosition = Vector2.Zero;
                r.SizeDelta = new Vector2(22, 0);
            });
            edge.RaycastTarget = false;
            edges[side] = edge;
            // The step sound is placed under the parent of that side's additional light, so it
            // belongs to the corridor and not to the canvas. A missing light gives a null parent
            // here.
            var corridor = b.Security._additionalLights[side]?.Transform.Parent;
            voices[side] = new SceneObject(name + "Step", corridor).AddComponent<AudioChannel>(c => c.Volume = 0.9f);
        }
        new SceneObject("ArrivalCue", b.HudCanvas).AddComponent<DoorArrivalCue>(c =>
        {
            c._container = b.Container;
            c._edges = edges;
            c._voices = voices;
            c._step = b.Clip("robot_step");
        });
    }

    static DoorControl DoorButton(NightBuild b, Transform parent, string name, int index)
    {
        // The door's nudge is -12 and the light's is 12, which shifts the two buttons 24 units
        // relative to each other on top of the distance between their spots.
        var (root, face) = Anchored(b, parent, name, b.DoorButtonSpots[index], new Vector2(0, -12));
        // The lamp is centred 12 units from the left edge and 18 wide, so it ends at 21; the
        // caption starts at 30.
        var lamp = Image(face.Transform, "Lamp", new Color(0.35f, 0.9f, 0.45f), At(0, 0.5f, 12, 0, 18, 18), cornerRadius: 9);
        // The bare Text call builds a label, while b.Text looks up the term and falls back to the
        // English word when there is no translation.
        Text(face.Transform, "Caption", b.Text("Night_Door", "DOOR"), 22, Ink, r => r.Stretch(30, 0, 6, 0), TextAnchor.MiddleCenter, bold: true, outline: true);
        var control = root.AddComponent<DoorControl>(c =>
        {
            c._security = b.Security;
            c._index = index;
            c._lamp = lamp;
        });
        // Anchored has put the Button on this root. Without one, the lookup would be null and the
        // build would fail here.
        root.GetComponent<Button>()!.OnClick.AddSceneListener(control.Operate);
        return control;
    }

    static LightControl LightButton(NightBuild b, Transform parent, string name, int index)
    {
        var (root, face) = Anchored(b, parent, name, b.LightButtonSpots[index], new Vector2(0, 12));
        // Unlike the door's lamp, this one is not handed to the control. It keeps its colour and
        // shows only when the cover, made after it at the same place and size, is hidden.
        Image(face.Transform, "Lamp", new Color(1f, 0.95f, 0.7f), At(0, 0.5f, 12, 0, 18, 18), cornerRadius: 9);
        // The cover over the lamp is what the light hides while it burns.
        var cover = Image(face.Transform, "LampCover", new Color(0.25f, 0.25f, 0.24f), At(0, 0.5f, 12, 0, 18, 18), cornerRadius: 9).SceneObject;
        // The security system holds the covers in two separate fields, not an array, so the index
        // has to be turned into a choice.
        if (index == 0)
            b.Security.Light_1 = cover;
        else
            b.Security.Light_2 = cover;
        Text(face.Transform, "Caption", b.Text("Night_Light", "LIGHT"), 22, Ink, r => r.Stretch(30, 0, 6, 0), TextAnchor.MiddleCenter, bold: true, outline: true);
        // The right door's light runs on the second light operation (and hides the second cover).
        var control = root.AddComponent<LightControl>(c =>
        {
            c._security = b.Security;
            c._index = index;
            c._second = index == 1;
        });
        root.GetComponent<Button>()!.OnClick.AddSceneListener(control.Operate);
        return control;
    }

    /// <summary>The steel plate the two buttons of a door are mounted on, following the panel on the frame.</summary>
    static void Plate(NightBuild b, Transform parent, string name, int index)
    {
        var root = Node(parent, name, r => r.Place(Vector2.Zero, Vector2.Zero, new Vector2(164, 150)));
        // Neither the group nor the plate's images take pointer hits, so the plate cannot swallow
        // a press meant for something behind it.
        root.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        root.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.05f, 0.05f, 0.06f, 0.92f);
            i.CornerRadius = 10;
            i.RaycastTarget = false;
        });
        // The inset of 4 leaves a rim of the darker root image showing around the face.
        Image(root.Transform, "Face", new Color(0.22f, 0.23f, 0.24f, 0.95f), Fill(4), cornerRadius: 7).RaycastTarget = false;
        // The screws sit 10 units in from each edge of the 164 by 150 plate (164 - 10 = 154, 150 -
        // 10 = 140), so a new plate size needs new numbers here.
        foreach (var (x, y) in new[] { (10f, 10f), (154f, 10f), (10f, 140f), (154f, 140f) })
            Image(root.Transform, "Screw", new Color(0.45f, 0.45f, 0.42f), r => r.Place(Vector2.Zero, new Vector2(x, y), new Vector2(7, 7)), cornerRadius: 3.5f).RaycastTarget = false;
        // An empty child at the spot's origin gives the anchor a point that moves with the spot.
        var target = new SceneObject(name + "Target", b.ButtonPanelSpots[index]).Transform;
        target.LocalPosition = Vector3.Zero;
        root.AddComponent<WorldAnchor>(a =>
        {
            a._target = target;
            a._camera = b.OfficeCamera;
        });
    }

    /// <summary>A button that follows a point of the office; <paramref name="offset"/> nudges it off the point in canvas units.</summary>
    static (SceneObject Root, Image Face) Anchored(NightBuild b, Transform parent, string name, Transform spot, Vector2 offset)
    {
        var root = Node(parent, name, r => r.Place(Vector2.Zero, Vector2.Zero, new Vector2(140, 56)));
        root.AddComponent<CanvasGroup>();
        // The face is a component of the root itself, so whatever the callers put under
        // face.Transform is a child of the button and moves with it.
        var face = root.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.1f, 0.1f, 0.11f, 0.88f);
            i.CornerRadius = 10;
        });
        root.AddComponent<Button>(x => x.TargetGraphic = face);
        var target = new SceneObject(name + "Target", spot).Transform;
        target.LocalPosition = Vector3.Zero;
        root.AddComponent<WorldAnchor>(a =>
        {
            a._target = target;
            a._camera = b.OfficeCamera;
            a._offset = offset;
        });
        return (root, face);
    }
}
