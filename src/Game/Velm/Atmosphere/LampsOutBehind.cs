namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>
/// Level 1's idea: each lamp on the list goes out once the player is three metres past it along
/// the corridor, and all come back when the loop brings the player round to the lobby again.
/// Look back, and the way you came is dark.
/// </summary>
public sealed class LampsOutBehind : Component
{
    /// <summary>Names of lamp fixtures, nearest the lobby first.</summary>
    public List<string> lamps = [];
    /// <summary>How far past a lamp (along +z) the player is when it goes out.</summary>
    public float behind = 3f;
    readonly List<SceneObject> _fixtures = [];
    SceneObject? _player;

    protected override void Start()
    {
        foreach (var name in lamps)
        {
            if (Scenes.FindAnywhere(name) is { } fixture)
                _fixtures.Add(fixture);
        }
    }

    protected override void Update()
    {
        // The loop swaps the player for a fresh copy: look it up again only then.
        if (!_player.IsAlive() || !_player.ActiveInHierarchy)
            _player = Scenes.FindAnywhere("Player");
        if (_player is not { } player || !player.IsAlive())
            return;
        var z = player.Transform.Position.Z;
        foreach (var fixture in _fixtures)
        {
            var on = z < fixture.Transform.Position.Z + behind;
            if (fixture.ActiveSelf != on)
                fixture.SetActive(on);
        }
    }
}
