namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// The fourth hole's loop trigger: like a loop trigger, but it counts nothing and drives the
/// player by its own flag; inside the hole the copy keeps the view's rotation.
/// </summary>
public sealed class Hole4PlayController : LoopTrigger
{
    public bool isPlay;

    protected override bool Driving => isPlay;

    protected override void Begin() => isPlay = true;

    protected override Quaternion InHoleRotation(Quaternion view) => view;
}
