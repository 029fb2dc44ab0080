namespace WexaVelm.Game.Velm.UI;

/// <summary>
/// A pickup prop that spins about its pivot's up direction; when the player walks into it, its
/// panel comes up and the prop is gone.
/// </summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees per sixtieth of a second of game time: the turn a frame gave at 60 frames a second, at any rate.</summary>
    public float speed = 3f;
    public SceneObject? RotatePoint;
    public SceneObject? BZPanel;

    protected override void Update()
    {
        if (!RotatePoint.IsAlive())
            return;
        var turn = EulerAngles.ToQuaternion(speed * Time.DeltaTime / (float)StepPacer.TunedFrame * RotatePoint.Transform.Up);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
            return;
        if (BZPanel.IsAlive())
            BZPanel.SetActive(true);
        SceneObject.SetActive(false);
    }
}
