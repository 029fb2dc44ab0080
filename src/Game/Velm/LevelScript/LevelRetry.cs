using WexaVelm.Game.Host;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>Retry for a numbered level: tells the host state 2 and plays the same level again, with the drive and the time scale reset.</summary>
public sealed class LevelRetry : Component
{
    bool _leaving;

    public void Retry()
    {
        if (_leaving)
            return;
        _leaving = true;
        if (Constant.instance.IsAlive())
            Constant.instance.changeState(2);
        Scenes.LoadScene(Scenes.ActiveScene.Name);
        PlayGameController.isPlay = false;
        Time.TimeScale = 1;
    }
}
