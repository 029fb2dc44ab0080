using WexaVelm.Game.Exploration;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// Esc pauses the level (scaled time stops) and shows the pause panel with resume and the way
/// back to the main menu; F1 or H shows the controls. The opening hint goes after a few seconds
/// or as soon as the controls are opened.
/// </summary>
public sealed class VelmPause : Component
{
    public SceneObject? pausePanel;
    public SceneObject? helpPanel;
    public SceneObject? hint;
    public UIButtonEventManager? switches;
    public float hintSeconds = 10f;

    public bool IsPaused => pausePanel.IsAlive() && pausePanel.ActiveSelf;

    protected override void Start()
    {
        if (hint.IsAlive())
            Invoke(nameof(HideHint), hintSeconds);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            if (helpPanel.IsAlive() && helpPanel.ActiveSelf && !IsPaused)
                helpPanel.SetActive(false);
            else if (IsPaused)
                Resume();
            else
                Pause();
        }
        if ((input.GetKeyDown(Key.F1) || input.GetKeyDown(Key.H)) && helpPanel.IsAlive())
        {
            helpPanel.SetActive(!helpPanel.ActiveSelf);
            HideHint();
        }
    }

    public void Pause()
    {
        if (!pausePanel.IsAlive())
            return;
        Time.TimeScale = 0;
        pausePanel.SetActive(true);
    }

    public void Resume()
    {
        Time.TimeScale = 1;
        if (pausePanel.IsAlive())
            pausePanel.SetActive(false);
    }

    /// <summary>The main menu button: the scene switch resets the time scale itself.</summary>
    public void MainMenu()
    {
        if (switches.IsAlive())
            switches.MainMenu();
    }

    public void HideHint()
    {
        if (hint.IsAlive())
            hint.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (IsPaused)
            Time.TimeScale = 1;
    }
}
