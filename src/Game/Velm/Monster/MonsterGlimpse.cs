using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Monster;

/// <summary>
/// The monster seen before it wakes: on one pass of the loop (<see cref="pass"/>, the count the
/// level script holds while it is walked) a still figure stands somewhere ahead, at the edge of
/// what the fog shows, turned to watch the player. Come within <see cref="vanishWithin"/> and it
/// is gone, for the rest of that pass. It never shows while the monster itself is in the building.
/// </summary>
public sealed class MonsterGlimpse : Component
{
    /// <summary>Seconds into a pass before the player's nearness counts.</summary>
    public const float SettleSeconds = 0.5f;

    public int pass;
    public float vanishWithin = 8f;
    /// <summary>The figure, a child that this switches on and off.</summary>
    public SceneObject? figure;
    /// <summary>The monster's own object: while it is active there is nothing to glimpse.</summary>
    public SceneObject? monster;

    int _seenPass = -1;
    bool _gone;
    Transform? _player;
    float _sincePass;

    /// <summary>The figure is standing there now.</summary>
    public bool Showing => figure.IsAlive() && figure.ActiveSelf;

    protected override void Update()
    {
        var count = GameManager.instance.IsAlive() ? GameManager.instance.playCount : -1;
        if (count != _seenPass)
        {
            _seenPass = count;
            _gone = false;
            _sincePass = 0;
        }
        // The player who closed the loop still stands at its end for a moment, and a fresh copy is
        // placed in the frame it is made: nearness counts once the pass has settled.
        _sincePass += Time.DeltaTime;
        var settled = _sincePass > SettleSeconds;
        if (!(_player.IsAlive() && _player.SceneObject.ActiveInHierarchy))
            _player = Scenes.FindAnywhere(PlayerSwap.PlayerTag) is { ActiveInHierarchy: true } found ? found.Transform : null;
        var show = count == pass && !_gone && !(monster.IsAlive() && monster.ActiveInHierarchy);
        if (show && settled && _player is not null && figure.IsAlive())
        {
            var to = _player.Position - figure.Transform.Position;
            to.Y = 0;
            if (to.Length() < vanishWithin)
            {
                _gone = true;
                show = false;
                Log.Info($"A glimpse on pass {pass}");
            }
            else
            {
                figure.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, MathF.Atan2(to.X, to.Z) * (180 / MathF.PI), 0));
            }
        }
        if (figure.IsAlive() && figure.ActiveSelf != show)
            figure.SetActive(show);
    }
}
