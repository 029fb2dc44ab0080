namespace WexaVelm.Game.Wexa.NightMenu;

/// <summary>The splash: a pause, the loading panel, then the night-shift menu loads in the background.</summary>
public sealed class LoadScene : Component
{
    public SceneObject? LoadingPanel;

    protected override void Start() => StartRoutine(Run());

    IEnumerable<Wait> Run()
    {
        yield return Wait.RealSeconds(2);
        LoadingPanel?.SetActive(true);
        yield return Wait.RealSeconds(2);
        Scenes.LoadSceneAsync("Menu");
    }
}
