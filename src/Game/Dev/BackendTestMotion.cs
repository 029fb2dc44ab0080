/*
 * Drives the animated parts from the engine's clock each frame; the scene builder fills in the
 * references, and unset ones are skipped.
 */
namespace WexaVelm.Game.Dev;

/// <summary>Keeps the test scene moving: the shapes turn slowly, the fills sweep, the clock label counts.</summary>
public sealed class BackendTestMotion : Component
{
    public List<Transform> Spinners { get; } = [];

    public Image? Radial { get; set; }

    public Image? Bar { get; set; }

    public Label? Clock { get; set; }

    public float DegreesPerSecond { get; set; } = 25f;

    protected override void Update()
    {
        for (var i = 0; i < Spinners.Count; i++)
        {
            var spinner = Spinners[i];
            // Neighbours turn opposite ways. Normalizing stops rounding errors from building up
            // over many small multiplications.
            spinner.LocalRotation = Quaternion.Normalize(spinner.LocalRotation * EulerAngles.ToQuaternion(new Vector3(0, DegreesPerSecond * Time.DeltaTime * (i % 2 == 0 ? 1 : -1), 0)));
        }
        // One sweep takes four seconds: at 5 s the phase is 0.25, so the bar shows 0.75.
        var phase = (float)(Time.Time * 0.25 % 1.0);
        if (Radial is not null)
            Radial.FillAmount = phase;
        if (Bar is not null)
            Bar.FillAmount = 1 - phase;
        if (Clock is not null)
            Clock.Text = $"t = {Time.Time:0.0} s · frame {Time.FrameCount}";
    }
}
