namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// One change a level makes to itself when a pass is counted: an object found by name is switched
/// on or off, or moved to a new place and heading. What each pass changes is a level's data
/// (<see cref="VelmLevels"/>), alongside the level script's own checkpoints.
/// </summary>
public sealed record PassChange(int Pass, string Object, bool? Active = null, Vector3? MoveTo = null, float? Yaw = null);

/// <summary>
/// Applies a level's <see cref="PassChange"/> list as the level script counts the passes: every
/// change of a pass the count has reached, once, in list order. It reads the count the loop
/// triggers write and changes nothing else of the script.
/// </summary>
public sealed class PassChanges : Component
{
    public List<PassChange> changes = [];
    int _applied;

    protected override void Update()
    {
        if (GameManager.instance is not { } script || !script.IsAlive() || script.playCount <= _applied)
            return;
        var reached = script.playCount;
        foreach (var change in changes)
        {
            if (change.Pass > _applied && change.Pass <= reached)
                Apply(change);
        }
        _applied = reached;
    }

    void Apply(PassChange change)
    {
        if (Scenes.FindAnywhere(change.Object) is not { } found)
        {
            Log.Warning($"Pass {change.Pass} changes \"{change.Object}\", which the level does not have.");
            return;
        }
        if (change.MoveTo is { } at)
            found.Transform.Position = at;
        if (change.Yaw is { } yaw)
            found.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, yaw, 0));
        if (change.Active is { } on)
            found.SetActive(on);
    }
}
