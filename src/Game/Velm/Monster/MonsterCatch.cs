using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Monster;

/// <summary>
/// What the player sees of being caught, on the monster: the player stops, the view is wrenched
/// round to the monster's face, and the monster lunges the last half metre with its arms up and its
/// mouth open, while the sting plays and the end panel comes half a second after the touch. The
/// softer scare turns the view slowly to a monster that only stands there. A revive lets go.
/// </summary>
public sealed class MonsterCatch : Component
{
    /// <summary>The animation trigger of the grab.</summary>
    public const string GrabTrigger = "grab";

    /// <summary>Seconds the view takes to reach the face: a wrench, or, in the softer scare, a turn.</summary>
    public const float SnapSeconds = 0.16f;
    public const float SoftTurnSeconds = 0.9f;
    /// <summary>Seconds of the lunge, from where it stands back to where it has the player.</summary>
    public const float LungeSeconds = 0.32f;
    /// <summary>Metres from the player's feet to the monster's at the start and the end of the lunge.</summary>
    public const float StandOff = 2.0f;
    public const float Reach = 1.35f;

    /// <summary>The pivot whose position is the face, under the monster (its neck).</summary>
    public Transform? face;
    /// <summary>Metres above the pivot where the eyes would be.</summary>
    public float faceHeight = 0.3f;
    public Animator? animator;
    /// <summary>A light under its face, dark until the catch; it rises over the lunge (slowly with reduced flash).</summary>
    public Light? faceLight;
    public float faceLightIntensity = 1.4f;

    Transform? _player;
    Transform? _camera;
    Vector3 _feet;
    Vector3 _towardMonster;
    Quaternion _yawFrom;
    Quaternion _cameraFrom;
    float _time;
    bool _soft;
    bool _wasThirdPerson;

    /// <summary>The catch is playing: the player is held and the view is the monster's.</summary>
    public bool Holding => _player.IsAlive();

    /// <summary>Starts the catch of <paramref name="player"/>, the walking player's object.</summary>
    public void Grab(SceneObject player)
    {
        _player = player.Transform;
        _soft = ComfortSettings.SofterScare;
        _time = 0;
        // The face is where the view turns; in third person the view goes back to the eyes for it.
        _wasThirdPerson = player.GetComponent<ViewSwitch>() is { IsThirdPerson: true };
        if (_wasThirdPerson)
            player.GetComponent<ViewSwitch>()!.SetThirdPerson(false);
        if (player.GetComponent<PlayerController_v2>() is { } walker)
        {
            walker.joystickLock = true;
            walker.Enabled = false;
        }
        if (player.GetComponent<CameraRotation>() is { } look)
            look.Enabled = false;
        if (player.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        _camera = player.GetComponentInChildren<Camera>()?.Transform;
        _feet = _player.Position;
        var flat = Transform.Position - _feet;
        flat.Y = 0;
        _towardMonster = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : _player.Forward;
        _yawFrom = _player.Rotation;
        _cameraFrom = _camera.IsAlive() ? _camera.Rotation : Quaternion.Identity;
        // It faces its catch; it stands back far enough for the face to fill the view, not its chest.
        Transform.Rotation = YawToward(-_towardMonster);
        Place(StandOff);
        if (!_soft)
            animator?.SetTrigger(GrabTrigger);
        if (faceLight.IsAlive())
        {
            faceLight.Intensity = 0;
            faceLight.SceneObject.SetActive(true);
        }
    }

    /// <summary>Gives the player back (a revive): its walk, look, body and view as they were.</summary>
    public void Release()
    {
        if (!_player.IsAlive())
            return;
        var player = _player.SceneObject;
        _player = null;
        if (player.GetComponent<PlayerController_v2>() is { } walker)
        {
            walker.Enabled = true;
            walker.joystickLock = false;
        }
        if (player.GetComponent<CameraRotation>() is { } look)
        {
            look.Enabled = true;
            // The look starts over from the way the catch left the view.
            look.LookFrom(player.Transform.LocalEulerAngles.Y, _camera.IsAlive() ? PitchOf(_camera) : 0);
        }
        if (player.GetComponent<RigidBody>() is { } body)
            body.IsKinematic = false;
        if (faceLight.IsAlive())
            faceLight.SceneObject.SetActive(false);
        if (_wasThirdPerson && player.GetComponent<ViewSwitch>() is { } view)
            view.SetThirdPerson(true);
    }

    protected override void LateUpdate()
    {
        if (!_player.IsAlive())
            return;
        _time += Time.DeltaTime;
        if (!_soft)
            Place(StandOff + (Reach - StandOff) * Ease(_time / LungeSeconds));
        var turn = Ease(_time / (_soft ? SoftTurnSeconds : SnapSeconds));
        if (faceLight.IsAlive())
            faceLight.Intensity = faceLightIntensity * Ease(_time / (ComfortSettings.ReducedFlash || _soft ? SoftTurnSeconds : LungeSeconds));
        _player.Position = _feet;
        var eyes = _camera.IsAlive() ? _camera.Position : _feet + Vector3.UnitY * 1.6f;
        var target = (face.IsAlive() ? face.Position : Transform.Position + Vector3.UnitY * 1.9f) + Vector3.UnitY * faceHeight;
        _player.Rotation = Quaternion.Slerp(_yawFrom, YawToward(_towardMonster), turn);
        // The eyes themselves are aimed, in world axes: nothing the body's turn does can miss the face.
        if (_camera.IsAlive() && (target - eyes).LengthSquared() > 1e-4f)
            _camera.Rotation = Quaternion.Slerp(_cameraFrom, Transform.LookRotation(Vector3.Normalize(target - eyes), Vector3.UnitY), turn);
    }

    void Place(float distance) => Transform.Position = _feet + _towardMonster * distance + Vector3.UnitY * (Transform.Position.Y - _feet.Y);

    static float Ease(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return 1 - (1 - t) * (1 - t);
    }

    static Quaternion YawToward(Vector3 direction) => EulerAngles.ToQuaternion(new Vector3(0, MathF.Atan2(direction.X, direction.Z) * (180 / MathF.PI), 0));

    static float PitchOf(Transform camera)
    {
        var x = camera.LocalEulerAngles.X;
        return x > 180 ? x - 360 : x;
    }
}
