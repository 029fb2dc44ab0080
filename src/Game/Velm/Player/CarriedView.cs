namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// While the level carries the player (the stick locked, a drive pushing it), the view turns by
/// itself toward the way it is carried, easing in over about a second: a player dropped down a
/// shaft or slid down a tunnel sees where it is going, not a side wall. The mouse still looks
/// around; the view drifts back to the way ahead. Off until a <see cref="FaceTheCarry"/> volume
/// switches it on, so the short carry at the end of each pass keeps the view the player had.
/// </summary>
public sealed class CarriedView : Component
{
    /// <summary>How fast the view closes on the way ahead: the part of the gap closed each second, as a rate.</summary>
    public float turnRate = 2.5f;
    /// <summary>Switched on by the holes; the template starts with it off.</summary>
    public bool facesCarry;
    PlayerController_v2? _controller;
    CameraRotation? _look;

    protected override void LateUpdate()
    {
        if (!facesCarry)
            return;
        _controller ??= GetComponent<PlayerController_v2>();
        _look ??= GetComponent<CameraRotation>();
        if (!_controller.IsAlive() || !_look.IsAlive() || !_controller.joystickLock || PlayerSwap.CameraOf(SceneObject) is not { } eyes)
            return;
        var carried = _controller.CarriedVelocity with { Y = 0 };
        if (carried.LengthSquared() < 0.01f)
            return;
        var ahead = MathF.Atan2(carried.X, carried.Z) * (180f / MathF.PI);
        var gap = DeltaAngle(PlayerSwap.YawOf(eyes.Transform.Rotation), ahead);
        var step = gap * (1 - MathF.Exp(-turnRate * Time.DeltaTime));
        _look.TurnBy(step);
    }

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/>, degrees, −180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }
}

/// <summary>A volume of the holes: a carried player entering it has its view turn the way it is carried from then on.</summary>
public sealed class FaceTheCarry : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerSwap.HolePlayerTag) && other.SceneObject.GetComponent<CarriedView>() is { } view)
            view.facesCarry = true;
    }
}
