namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>A plain "play the exploration" button handler, without a state report.</summary>
public sealed class VelmGamePlay : Component
{
    public void VelmPlay() => Scenes.LoadScene("velm");
}
