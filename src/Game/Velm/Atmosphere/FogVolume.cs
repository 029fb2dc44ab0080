using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>
/// A volume that sets the scene's fog when the player (walking or carried) enters it: the deep
/// rooms of the holes have air of their own. The level script's next fog preset replaces it.
/// </summary>
public sealed class FogVolume : Component
{
    public Color color;
    public float distance = 20f;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (!entering.CompareTag(PlayerSwap.HolePlayerTag) && !entering.CompareTag(PlayerSwap.PlayerTag))
            return;
        var look = Engine.RenderSettings;
        look.FogColor = color;
        look.FogEnd = distance;
    }
}
