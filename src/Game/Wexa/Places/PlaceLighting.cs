namespace WexaVelm.Game.Wexa.Places;

/// <summary>Switches a watched place's lamps on only while its camera is on the monitor, so the renderer spends its lights where the player looks.</summary>
public sealed class PlaceLighting : Component
{
    internal SceneObject? _lights;

    protected override void OnEnable()
    {
        if (_lights.IsAlive())
            _lights.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (_lights.IsAlive())
            _lights.SetActive(false);
    }
}
