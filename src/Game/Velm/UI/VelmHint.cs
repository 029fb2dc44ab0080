using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Velm.UI;

/// <summary>The line of controls along the top at the start: it goes after a while, or once the player has opened the controls.</summary>
public sealed class VelmHint : Component
{
    public ExplorationPause? pause;
    public float seconds = 12f;
    double _endsAt;

    protected override void Start() => _endsAt = Time.Time + seconds;

    protected override void Update()
    {
        if (Time.Time >= _endsAt || pause.IsAlive() && pause.ShowsControls)
            SceneObject.SetActive(false);
    }
}
