using WexaVelm.Game.Host;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// The end panel's continue: a caught player loses the pass, not the walk. The level is loaded
/// again (as a retry, state 2) and, once its script is up, every pass the player had finished is
/// counted again in one frame, so the main line applies each checkpoint up to it and the player
/// stands at the start of the pass it was caught on. The count rides over the scene change in
/// the run's <see cref="RunState"/>.
/// </summary>
public sealed class PassContinue : Component
{
    /// <summary>What rides over the scene change: passes to count again in the level being loaded; 0: a fresh start.</summary>
    public sealed class RunState
    {
        public int Pending;
    }

    bool _leaving;

    /// <summary>The button's handler: the same level again from the start of the current pass.</summary>
    public void Continue()
    {
        if (_leaving)
            return;
        _leaving = true;
        Engine.Service<RunState>().Pending = GameManager.instance.IsAlive() ? GameManager.instance.playCount : 0;
        if (Constant.instance.IsAlive())
            Constant.instance.changeState(2);
        Scenes.LoadScene(Scenes.ActiveScene.Name);
        PlayGameController.isPlay = false;
        Time.TimeScale = 1;
    }

    /// <summary>Starts the level at the beginning of pass <paramref name="passes"/> + 1: what a continue does, for a level just loaded.</summary>
    public static void Replay(GameManager manager, int passes)
    {
        for (var pass = 1; pass <= passes; pass++)
            manager.playCount = pass;
    }

    // At the new level's first frame: its script exists by then (it registers as it is created).
    protected override void Start()
    {
        var state = Engine.Service<RunState>();
        var passes = state.Pending;
        state.Pending = 0;
        if (passes > 0 && GameManager.instance.IsAlive())
        {
            Log.Info($"Continue at pass {passes + 1}");
            Replay(GameManager.instance, passes);
        }
    }
}
