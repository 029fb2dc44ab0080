namespace WexaVelm.Platform.SceneGraph;

/// <summary>A background scene load: its progress (0 up to 0.9 while loading) and whether it is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex, double startedAt)
    {
        BuildIndex = buildIndex;
        StartedAt = startedAt;
    }

    internal int BuildIndex { get; }

    internal double StartedAt { get; }

    internal int Frames { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
