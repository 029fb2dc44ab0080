namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// The brightness screen: a near-black mark beside a dark grey one, each drawn in the shade the 3D
/// views turn that colour into at the chosen brightness, so "barely visible" here means the darkest
/// corners of a scene are barely visible there. Shown once on a first launch and from the settings.
/// </summary>
public sealed class BrightnessPanel : Component
{
    /// <summary>The shade of the mark that should be barely visible (about the darkest corner of a lit room).</summary>
    public const float MarkShade = 0.035f;

    /// <summary>A darker grey that should stay plainly visible.</summary>
    public const float ReferenceShade = 0.14f;

    internal SceneObject? _root;
    internal ComfortPanel? _panel;
    internal Image? _mark;
    internal Image? _reference;

    long _closedFrame = -10;

    public bool IsOpen => _root.IsAlive() && _root.ActiveSelf;

    /// <summary>Whether the screen is up, or was closed this very frame (so the key that closed it does nothing else).</summary>
    public static bool Blocking(BrightnessPanel? panel) =>
        panel.IsAlive() && (panel.IsOpen || panel._closedFrame >= panel.Engine.Time.FrameCount - 1);

    public void Open()
    {
        if (!_root.IsAlive())
            return;
        _root.SetActive(true);
        Refresh();
    }

    /// <summary>Closes the screen; the brightness is stored even if left as it was, so the first launch's offer is made once.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        ComfortSettings.Brightness.Write(Settings, ComfortSettings.Brightness.Read(Settings));
        _root!.SetActive(false);
        _closedFrame = Engine.Time.FrameCount;
    }

    protected override void Update()
    {
        if (!IsOpen)
            return;
        if (Engine.Input.GetKeyDown(Key.Escape))
        {
            Close();
            return;
        }
        Refresh();
    }

    void Refresh()
    {
        _panel?.Refresh();
        var lift = BrightnessCurve.Lift(ComfortSettings.Brightness.Read(Settings) / 100f);
        Shade(_mark, MarkShade, lift);
        Shade(_reference, ReferenceShade, lift);
    }

    static void Shade(Image? image, float shade, float lift)
    {
        if (!image.IsAlive())
            return;
        var c = BrightnessCurve.Apply(shade, lift);
        image.Color = new Color(c, c, c);
    }
}
