/*
 * Puts together a complete test scene in code. Build sets the render settings and creates the
 * motion component first, because the world and UI steps hand it the objects it animates later:
 * the shapes as spinners, then the clock label and the two fills. The cameras stand apart from
 * that exchange. Solid, Lamp, Text and Tone are the shared makers, and Tone stands in for sound
 * clips that cannot be loaded. After the build, the scene changes only through the motion
 * component, the monitor's filter and the button's listener.
 */
namespace WexaVelm.Game.Dev;

/// <summary>
/// The scene that proves the desktop backend: lit shapes on a floor in fog under coloured point
/// and spot lights and a sky gradient, a second camera in a corner filtered by a post-process
/// pass, Chinese and English text, a button that tints, counts and clicks, and a hum that plays
/// when there is a sound device. Start it with <c>--scene BackendTest</c>.
/// </summary>
public static class BackendTestScene
{
    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        // These settings belong to the engine and not to the scene, so they are set as a whole
        // here instead of relying on what was there before.
        var look = engine.RenderSettings;
        look.FogEnabled = true;
        look.FogColor = new Color(0.16f, 0.18f, 0.26f);
        // The fog range is matched to the colonnade: seen from the main camera at z = -8.5, the
        // first columns are about 10 units deep and the last two rows lie beyond 26.
        look.FogStart = 6f;
        look.FogEnd = 26f;
        look.AmbientLight = new Color(0.14f, 0.14f, 0.19f);
        look.Sky = new Sky(new Color(0.03f, 0.04f, 0.12f), new Color(0.2f, 0.22f, 0.32f), new Color(0.06f, 0.06f, 0.08f));

        var motion = new SceneObject(scene, "Motion").AddComponent<BackendTestMotion>();
        BuildWorld(scene, motion);
        BuildCameras(scene);
        BuildUi(scene, motion);
    }

    static void BuildWorld(Scene scene, BackendTestMotion motion)
    {
        var floor = Solid(scene, "Floor", PrimitiveMesh.Plane(new Vector2(40, 40)), new Color(0.55f, 0.55f, 0.58f), Vector3.Zero);
        floor.Layer = Layers.Ground;

        (string Name, Mesh Mesh, Color Color, float Lift)[] shapes =
        [
            ("Box", PrimitiveMesh.Box(new Vector3(1.2f, 1.2f, 1.2f)), new Color(0.9f, 0.35f, 0.3f), 0.6f),
            ("Sphere", PrimitiveMesh.Sphere(0.7f), new Color(0.85f, 0.85f, 0.9f), 0.7f),
            ("Cylinder", PrimitiveMesh.Cylinder(0.55f, 1.6f), new Color(0.35f, 0.7f, 0.95f), 0.8f),
            ("Capsule", PrimitiveMesh.Capsule(0.45f, 1.8f), new Color(0.5f, 0.9f, 0.45f), 0.9f),
            ("Cone", PrimitiveMesh.Cone(0.7f, 1.5f), new Color(0.95f, 0.8f, 0.35f), 0.75f),
        ];
        for (var i = 0; i < shapes.Length; i++)
        {
            var (name, mesh, color, lift) = shapes[i];
            // The x positions run from -4.4 to 4.4 in steps of 2.2. Each lift is half the shape's
            // height, so it rests on the floor: the box is 1.2 high and lifted 0.6.
            var shape = Solid(scene, name, mesh, color, new Vector3(-4.4f + i * 2.2f, lift, 0));
            // Starting angles of 0 to 80 degrees. The motion component multiplies onto the current
            // rotation, so this stagger is kept as the start of each turn.
            shape.Transform.LocalEulerAngles = new Vector3(0, 20 * i, 0);
            motion.Spinners.Add(shape.Transform);
        }

        // A colonnade going back into the fog.
        var column = new MeshBuilder()
            .Add(PrimitiveMesh.Cylinder(0.3f, 3f), new Vector3(0, 1.5f, 0))
            .Add(PrimitiveMesh.Box(new Vector3(0.9f, 0.25f, 0.9f)), new Vector3(0, 3.1f, 0))
            .Build("Column");
        for (var row = 0; row < 6; row++)
        {
            // Twelve columns share one mesh. Their y is 0 because the shaft and the cap were
            // already raised inside the mesh, the shaft spanning 0 to 3.
            foreach (var side in new[] { -1f, 1f })
                Solid(scene, $"Column {row} {side}", column, new Color(0.7f, 0.68f, 0.64f), new Vector3(side * 6.5f, 0, 2 + row * 4.5f));
        }

        Lamp(scene, "Red Lamp", LightType.Point, new Color(1f, 0.25f, 0.2f), 1.8f, 8f, new Vector3(-4.5f, 2.2f, -1.8f), Vector3.Zero);
        Lamp(scene, "Blue Lamp", LightType.Point, new Color(0.3f, 0.45f, 1f), 1.8f, 8f, new Vector3(4.5f, 2.2f, -1.8f), Vector3.Zero);
        Lamp(scene, "Green Lamp", LightType.Point, new Color(0.3f, 1f, 0.45f), 2f, 10f, new Vector3(0, 1.6f, 9f), Vector3.Zero);
        Lamp(scene, "Spot", LightType.Spot, new Color(1f, 0.92f, 0.7f), 1.6f, 12f, new Vector3(0, 6f, -1.5f), new Vector3(75, 0, 0), 40f);
        // A directional light is defined by its angles alone, so the range and position are left
        // at zero.
        Lamp(scene, "Moon", LightType.Directional, new Color(0.5f, 0.55f, 0.8f), 0.35f, 0, Vector3.Zero, new Vector3(50, -30, 0));
    }

    static void BuildCameras(Scene scene)
    {
        // The tag marks this one as the scene's main camera; the monitor's camera below goes
        // without it.
        var main = new SceneObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.Position = new Vector3(0, 2.6f, -8.5f);
        main.Transform.LookAt(new Vector3(0, 1f, 2f));
        main.AddComponent<Camera>(c =>
        {
            // The sky clear shows the gradient set in Build, while the monitor clears to a flat
            // dark colour.
            c.FieldOfView = 55;
            c.Clear = CameraClear.Sky;
        });

        // A security monitor in the top-right corner: the same room from above, through the pass.
        var monitor = new SceneObject(scene, "Monitor Camera");
        monitor.Transform.Position = new Vector3(7f, 7f, -6f);
        monitor.Transform.LookAt(new Vector3(0, 0.5f, 0.5f));
        monitor.AddComponent<Camera>(c =>
        {
            c.Depth = 1;
            c.FieldOfView = 50;
            c.Clear = CameraClear.SolidColor;
            c.BackgroundColor = new Color(0.02f, 0.03f, 0.03f);
            // Fractions of the screen as x, y, width and height: 0.665 + 0.3 leaves 0.035 free on
            // the right, equal to the gap at the top.
            c.Viewport = new Vector4(0.665f, 0.035f, 0.3f, 0.3f);
        });
        // Sits on the monitor camera's object, so the filter applies to the inset and the main
        // view stays as it is.
        monitor.AddComponent<BackendTestMonitor>();
    }

    static void BuildUi(Scene scene, BackendTestMotion motion)
    {
        var canvas = new SceneObject(scene, "Canvas") { Layer = Layers.UI };
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();

        Text(canvas, "Title", "中文与English 测试", 40, new Vector2(40, 30), new Vector2(700, 56), TextAnchor.UpperLeft, outline: true);
        Text(canvas, "Monitor Label", "监视器 Monitor · CAM 2", 18, new Vector2(-38, 278), new Vector2(384, 26), TextAnchor.UpperRight, anchor: new Vector2(1, 0), pivot: new Vector2(1, 0));
        // Left empty because the motion component writes the text on every update.
        motion.Clock = Text(canvas, "Clock", "", 18, new Vector2(40, 88), new Vector2(500, 26), TextAnchor.UpperLeft);

        var panel = new SceneObject("Panel", canvas.Transform);
        // Anchor and pivot are both the lower-left corner. UI y grows downward, so -30 lifts the
        // panel off the bottom edge.
        panel.AddComponent<RectTransform>().Place(new Vector2(0, 1), new Vector2(30, -30), new Vector2(560, 190), new Vector2(0, 1));
        panel.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.05f, 0.06f, 0.09f, 0.8f);
            i.CornerRadius = 14;
            i.RaycastTarget = false;
        });
        panel.AddComponent<CanvasGroup>(g => g.Alpha = 0.95f);

        var status = new SceneObject("Status", panel.Transform);
        status.AddComponent<RectTransform>().Place(new Vector2(0, 0), new Vector2(20, 16), new Vector2(520, 70), Vector2.Zero);
        // Kept in a local because the button's listener rewrites this label.
        var statusLabel = status.AddComponent<RichLabel>(l =>
        {
            l.Text = "<color=#ffcc66>后端</color> backend · <b>粗体 bold</b> · <size=18>小字 small</size><br>点击按钮 Click the button";
            l.FontSize = 24;
            l.Alignment = TextAnchor.UpperLeft;
        });

        // Loaded once, outside the listener, so a click only has to play it. Without the clip a
        // quarter-second 660 Hz beep takes its place.
        var clip = scene.Engine.Resources.TryLoad<AudioClip>(GameSetup.ClipPath("button")) ?? Tone("beep", 660f, 0.25f);
        var speaker = new SceneObject("Speaker", canvas.Transform);
        // Two channels on one object: this one plays the clicks as one-shots, the next holds the
        // looping hum, so neither disturbs the other's clip or volume.
        var clicker = speaker.AddComponent<AudioChannel>();
        speaker.AddComponent<AudioChannel>(c =>
        {
            // The fallback hum is a decaying tone, so when looped it swells and fades every two
            // seconds instead of sounding level.
            c.Clip = scene.Engine.Resources.TryLoad<AudioClip>(GameSetup.ClipPath("fan_hum")) ?? Tone("hum", 110f, 2f);
            c.Loop = true;
            c.Volume = 0.25f;
            c.PlayOnEnable = true;
        });

        var button = new SceneObject("Button", panel.Transform);
        // Spans y 110 to 170 of the 190-high panel, clear of the status text, which ends at 86.
        button.AddComponent<RectTransform>().Place(new Vector2(0, 0), new Vector2(20, 110), new Vector2(250, 60), Vector2.Zero);
        button.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.75f, 0.18f, 0.16f);
            i.CornerRadius = 12;
        });
        // Captured by the listener below, so the count lasts between clicks and starts from zero
        // with each build.
        var clicks = 0;
        button.AddComponent<Button>(b =>
        {
            b.HoverTint = new Color(1.25f, 1.25f, 1.25f);
            b.PressedTint = new Color(0.55f, 0.55f, 0.55f);
            b.OnClick.AddSceneListener(() =>
            {
                clicks++;
                // Replaces the opening text; only the English line needs a plural, so 1 gives
                // "time", and 2 gives "times".
                statusLabel.Text = $"<color=#ffcc66>已点击 {clicks} 次</color><br>Clicked {clicks} time{(clicks == 1 ? "" : "s")}";
                clicker.PlayOneShot(clip);
            });
        });
        // The caption's box has the button's exact size, so centring in the box also centres it on
        // the face.
        Text(button, "Caption", "按下 Press", 26, Vector2.Zero, new Vector2(250, 60), TextAnchor.MiddleCenter, anchor: Vector2.Zero, pivot: Vector2.Zero);

        var radial = new SceneObject("Radial", panel.Transform);
        radial.AddComponent<RectTransform>().Place(new Vector2(0, 0), new Vector2(300, 105), new Vector2(70, 70), Vector2.Zero);
        // Handed to the motion component, which fills it from 0 to 1 while the bar drains from 1
        // to 0.
        motion.Radial = radial.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.95f, 0.8f, 0.3f);
            i.Fill = ImageFill.Radial;
            i.RaycastTarget = false;
        });
        var bar = new SceneObject("Bar", panel.Transform);
        bar.AddComponent<RectTransform>().Place(new Vector2(0, 0), new Vector2(390, 130), new Vector2(150, 20), Vector2.Zero);
        motion.Bar = bar.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.35f, 0.8f, 1f);
            i.Fill = ImageFill.Horizontal;
            i.RaycastTarget = false;
        });
    }

    /// <summary>
    /// Makes a root object with a material of its own, so recolouring one solid leaves the others
    /// alone even where they share a mesh.
    /// </summary>
    static SceneObject Solid(Scene scene, string name, Mesh mesh, Color color, Vector3 position) =>
        Shape(new SceneObject(scene, name), mesh, new Material(color), position);

    /// <summary>
    /// Unlike SceneKit's shapes these are not marked static, since the motion component turns some
    /// of them.
    /// </summary>
    static SceneObject Shape(SceneObject shape, Mesh mesh, Material material, Vector3 position)
    {
        shape.Transform.LocalPosition = position;
        shape.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return shape;
    }

    static void Lamp(Scene scene, string name, LightType type, Color color, float intensity, float range, Vector3 position, Vector3 angles, float spotAngle = 30)
    {
        var lamp = new SceneObject(scene, name);
        lamp.Transform.Position = position;
        lamp.Transform.LocalEulerAngles = angles;
        lamp.AddComponent<Light>(l =>
        {
            l.Type = type;
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
            l.SpotAngle = spotAngle;
        });
        // A directional light has no place of its own, so it gets no bulb.
        if (type == LightType.Directional)
            return;
        // A small glowing bulb where the light is.
        MeshRenderer.CreateObject(lamp.Transform, name + " Bulb", PrimitiveMesh.Sphere(0.12f, 12), new Material(color) { Unlit = true }, Vector3.Zero);
    }

    /// <summary>
    /// A missing anchor or pivot means the upper-left corner. The position is the pivot's offset
    /// from the anchor, so a label tied to the right edge takes a negative x.
    /// </summary>
    static Label Text(SceneObject parent, string name, string text, float size, Vector2 position, Vector2 box, TextAnchor alignment, bool outline = false, Vector2? anchor = null, Vector2? pivot = null)
    {
        var label = new SceneObject(name, parent.Transform);
        label.AddComponent<RectTransform>().Place(anchor ?? Vector2.Zero, position, box, pivot ?? Vector2.Zero);
        return label.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Alignment = alignment;
            l.Outline = outline;
            l.Color = new Color(0.95f, 0.93f, 0.88f);
        });
    }

    /// <summary>A short sine with a soft attack and decay, for when the sound bank has no clip.</summary>
    static AudioClip Tone(string name, float hz, float seconds)
    {
        const int rate = 44100;
        // The length is cut to whole samples: 0.25 s gives 11025.
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            // The volume rises from silence over the first 10 ms, which avoids a click at the
            // start. The decay is scaled by the length, so a tone of any duration ends near 0.018
            // of its level.
            var envelope = MathF.Min(1, t / 0.01f) * MathF.Exp(-4 * t / seconds);
            // The factor 0.4 keeps the peak well inside the -1 to 1 sample range.
            samples[i] = 0.4f * envelope * MathF.Sin(2 * MathF.PI * hz * t);
        }
        return new AudioClip(name, samples, rate);
    }
}
