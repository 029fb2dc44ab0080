/*
 * Counts removed locks and starts the opening sequence on the fourth. A RokeLockerItem volume
 * reaches it through the shared instance and calls UnlockTipShow, which ties the button to that
 * lock; the click runs UnlockRoke, and leaving the volume only hides the button. Scene references
 * are checked before use, so an absent one skips just its own step.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Common.World;
using WexaVelm.Game.Velm.Audio;

namespace WexaVelm.Game.Velm.Puzzle;

/// <summary>
/// The four-lock puzzle. Standing at a lock shows the unlock button for that lock; the fourth lock
/// removed slides the blocking piece and both doors open and lets the waiting monster out.
/// </summary>
public sealed class RokeLockerManager : Component
{
    public const int LocksToOpen = 4;

    public static RokeLockerManager? instance;

    public int lockedCount;
    public UIAnimator? roke;
    public UIAnimator? door_2;
    public UIAnimator? door_1;
    public Button? unlockBtn;
    public SceneObject? monster;

    protected override void OnCreate() => SceneSingleton.Claim(ref instance, this);

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    public void UnlockTipShow(SceneObject? rokeLocker, SceneObject? fx)
    {
        if (!unlockBtn.IsAlive())
            return;
        unlockBtn.SceneObject.SetActive(true);
        // One button serves the locks in turn, so the earlier listener must go first; otherwise a
        // click would also unlock the lock visited before and count twice.
        unlockBtn.OnClick.RemoveAllListeners();
        unlockBtn.OnClick.AddListener(() =>
        {
            UnlockRoke(rokeLocker, fx);
            if (unlockBtn.IsAlive())
                unlockBtn.SceneObject.SetActive(false);
        });
    }

    public void UnlockTipHide()
    {
        if (unlockBtn.IsAlive())
            unlockBtn.SceneObject.SetActive(false);
    }

    public void UnlockRoke(SceneObject? rokeLocker, SceneObject? fx)
    {
        if (rokeLocker.IsAlive())
            rokeLocker.SetActive(false);
        // RokeLockerItem passes its own object as fx, so this retires the volume that offers the
        // lock.
        if (fx.IsAlive())
            fx.SetActive(false);
        lockedCount++;
        Log.Info($"Lock {lockedCount} of {LocksToOpen} open");
        // Counting from 0, calls one to three return here, the fourth goes on, and a fifth would
        // return again.
        if (lockedCount != LocksToOpen)
            return;
        VelmSound.Play(VelmSound.UnlockTag);
        if (roke.IsAlive())
            roke.Move(static () => VelmSound.FadeOut(VelmSound.UnlockTag));
        if (door_2.IsAlive())
            door_2.Move(null);
        if (door_1.IsAlive())
            door_1.Move(static () => { });
        ActiveMonster();
    }

    public void ActiveMonster()
    {
        if (monster.IsAlive())
            monster.SetActive(true);
    }
}
