namespace WexaVelm.Game.Common.World;

/// <summary>
/// The rule of the per-scene singletons (the sound players, fog and sky, the level script, the
/// locks): a live one in a loaded scene (the active one or the kept objects) is the instance,
/// and a second one removes its whole object. One left in a scene that is no longer active is on
/// its way out, so the new scene's copy takes over whether it woke before or after the old one
/// was destroyed.
/// </summary>
public static class SceneSingleton
{
    /// <summary>Makes <paramref name="candidate"/> the instance, or destroys its object when another holds the place. True when it became the instance.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (Holds(instance, candidate))
        {
            candidate.SceneObject.Destroy();
            return false;
        }
        instance = candidate;
        return true;
    }

    /// <summary>Clears the instance when it is <paramref name="candidate"/>, so a destroyed one is not kept.</summary>
    public static void Release<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance == candidate)
            instance = null;
    }

    static bool Holds<T>(T? instance, T candidate) where T : Component
    {
        if (!instance.IsAlive() || instance == candidate)
            return false;
        var engine = candidate.SceneObject.Engine;
        // One of an earlier run is gone with its run, however the static was left.
        if (instance.SceneObject.Engine != engine)
            return false;
        var scene = instance.SceneObject.Scene;
        return scene == engine.Scenes.ActiveScene || scene == engine.Scenes.KeptScene;
    }
}
