namespace WexaVelm.Game.Common.World;

/// <summary>
/// The rule of the per-scene singletons (the sound players, fog and sky): the first live one is
/// the instance, and a second one removes its whole object. The next scene's copy takes over
/// because the old one is no longer live.
/// </summary>
public static class SceneSingleton
{
    /// <summary>Makes <paramref name="candidate"/> the instance, or destroys its object when another is live. True when it became the instance.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance.IsAlive() && instance != candidate)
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
}
