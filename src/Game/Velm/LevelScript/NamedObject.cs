namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>A level object the level script reaches by a key of its own (not the engine's tag).</summary>
public sealed class NamedObject
{
    public string tag = "";
    public SceneObject? gameObject;

    public NamedObject()
    {
    }

    public NamedObject(string tag, SceneObject? gameObject)
    {
        this.tag = tag;
        this.gameObject = gameObject;
    }
}
