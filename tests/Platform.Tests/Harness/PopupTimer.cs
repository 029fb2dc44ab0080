namespace WexaVelm.Platform.Tests.Harness;

/// <summary>Shows the popup one real second after the scene starts.</summary>
public sealed class PopupTimer : Component
{
    public SceneObject? Popup { get; set; }

    protected override void Start() => StartRoutine(ShowLater());

    IEnumerable<Wait> ShowLater()
    {
        yield return Wait.RealSeconds(1);
        Popup?.SetActive(true);
        Log.Info("popup shown");
    }
}
