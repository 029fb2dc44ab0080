namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>One sky preset: a name and the sky it shows.</summary>
[Serializable]
public sealed class SkyBoxInfo
{
    public string tag = "";
    public Sky? skyboxMaterial;
}
