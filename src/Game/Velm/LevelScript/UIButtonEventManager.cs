using WexaVelm.Game.Host;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// Scene switches bound to the menu and panel buttons: tell the host the state, then load the
/// scene. The scene goes at the end of the frame, so the resets after the request still apply
/// before the new scene starts.
/// </summary>
public sealed class UIButtonEventManager : Component
{
    bool _leaving;

    public void MainMenu()
    {
        if (!Leave(1))
            return;
        Scenes.LoadScene("MainMenu");
        PlayGameController.isPlay = false;
        Time.TimeScale = 1;
    }

    public void Retry()
    {
        if (!Leave(2))
            return;
        Scenes.LoadScene("velm");
        PlayGameController.isPlay = false;
        Time.TimeScale = 1;
    }

    public void VelmPlay()
    {
        if (Leave(2))
            Scenes.LoadScene("velm");
    }

    public void WEXA()
    {
        if (Leave(8))
            Scenes.LoadScene("Menu");
    }

    /// <summary>A double click asks once: the host hears one state, the scene is requested once.</summary>
    bool Leave(int state)
    {
        if (_leaving)
            return false;
        _leaving = true;
        if (Constant.instance.IsAlive())
            Constant.instance.changeState(state);
        return true;
    }
}
