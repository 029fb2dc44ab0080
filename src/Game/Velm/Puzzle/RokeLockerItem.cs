namespace WexaVelm.Game.Velm.Puzzle;

/// <summary>The volume beside one lock: anyone standing in it gets the unlock button for that lock.</summary>
public sealed class RokeLockerItem : Component
{
    public SceneObject? rokeLocker;

    protected override void OnTriggerEnter(Collider other)
    {
        if (RokeLockerManager.instance.IsAlive())
            RokeLockerManager.instance.UnlockTipShow(rokeLocker, SceneObject);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (RokeLockerManager.instance.IsAlive())
            RokeLockerManager.instance.UnlockTipHide();
    }
}
