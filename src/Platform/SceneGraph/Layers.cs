namespace WexaVelm.Platform.SceneGraph;

/// <summary>Named layers (at most 32). Cameras draw and rays hit by layer masks built from these.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int Ground = 2;
    public const int AllLayers = ~0;

    static readonly string?[] s_names = new string?[32];

    static Layers() => Reset();

    /// <summary>Back to the three built-in layers: layers a run defined go with it.</summary>
    internal static void Reset()
    {
        Array.Clear(s_names);
        s_names[Default] = "Default";
        s_names[UI] = "UI";
        s_names[Ground] = "ground";
    }

    /// <summary>The layer's index, or -1 for a name that is not defined.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(s_names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] ?? "" : "";

    /// <summary>Defines a layer by name (or answers the existing one).</summary>
    public static int Define(string name)
    {
        var existing = NameToLayer(name);
        if (existing >= 0)
            return existing;
        var free = Array.IndexOf(s_names, null);
        if (free < 0)
            throw new InvalidOperationException("All 32 layers are in use.");
        s_names[free] = name;
        return free;
    }

    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
