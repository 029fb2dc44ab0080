using WexaVelm.Game.Velm.Controls;

namespace WexaVelm.Game.Velm.Player;

/// <summary>What the level triggers share: swapping the player for a fresh copy, its camera, the sprint panel.</summary>
public static class PlayerSwap
{
    public const string PlayerTag = "Player";
    public const string HolePlayerTag = "HolePlayer";

    /// <summary>A copy of the template at the point, in the scene and the view of the player it replaces; the old player object goes at the end of the frame.</summary>
    public static SceneObject Replace(SceneObject entering, SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = SceneObject.Instantiate(template, entering.Scene ?? entering.Engine.Scenes.ActiveScene, position, rotation);
        // Keep the template's name, so "Player" is whichever object bears it now.
        copy.Name = template.Name;
        ViewSwitch.CarryOver(entering, copy);
        entering.Destroy();
        return copy;
    }

    /// <summary>
    /// The carried copy is a walking player again: a copy of <paramref name="template"/> at
    /// <paramref name="position"/> facing where the carried one looked (it may have walked into the
    /// loop facing one way while its body faced the drive), or <paramref name="otherwise"/> when it has no camera.
    /// </summary>
    public static SceneObject WalkAgain(SceneObject carried, SceneObject template, Vector3 position, Quaternion otherwise)
    {
        var view = ViewOf(carried);
        var copy = Replace(carried, template, position, view is { } v ? Yaw(YawOf(v)) : otherwise);
        if (view is { } seen)
            Face(copy, seen, bodyTurns: true);
        return copy;
    }

    /// <summary>
    /// Where the player looks, in world axes: the camera's rotation in first person, the heading
    /// and the look's pitch in third person (where the camera hangs behind, looking down at the head).
    /// </summary>
    public static Quaternion? ViewOf(SceneObject player)
    {
        if (player.GetComponent<ViewSwitch>() is { IsThirdPerson: true } && player.GetComponent<CameraRotation>() is { } look && CameraOf(player) is { } eyes)
            return Yaw(YawOf(eyes.Transform.Rotation)) * Pitch(look.LookPitch);
        return CameraOf(player)?.Transform.Rotation;
    }

    /// <summary>
    /// Puts the player's view on <paramref name="view"/> and starts its look over from there, so
    /// the next mouse motion turns on from this view instead of from angles gathered before. The
    /// yaw goes to the body when <paramref name="bodyTurns"/> (a hand-back: from here the look
    /// turns the whole player), else to the pivot the camera hangs from, leaving the body as a
    /// trigger placed it; the pitch goes to the camera.
    /// </summary>
    public static void Face(SceneObject player, Quaternion view, bool bodyTurns)
    {
        if (CameraOf(player) is not { } camera)
            return;
        var eyes = camera.Transform;
        var look = player.GetComponent<CameraRotation>();
        if (eyes == player.Transform)
        {
            // A camera on the body itself turns with it: nothing to split.
            player.Transform.Rotation = view;
            look?.ReInitRotation();
            return;
        }
        var yaw = YawOf(view);
        var forward = Vector3.Transform(Vector3.UnitZ, view);
        var pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * (180f / MathF.PI);
        var holder = eyes.Parent ?? player.Transform;
        // In third person the camera hangs behind on the look's heading: the look carries the yaw.
        var third = player.GetComponent<ViewSwitch>() is { IsThirdPerson: true };
        if (bodyTurns || holder == player.Transform)
        {
            player.Transform.Rotation = Yaw(yaw);
            if (holder != player.Transform)
                holder.LocalRotation = Quaternion.Identity;
        }
        else if (!third)
        {
            holder.Rotation = Yaw(yaw);
        }
        eyes.LocalRotation = Pitch(pitch);
        if (look is null)
            return;
        var turned = look.playerTransform ?? player.Transform;
        var ownBody = turned == player.Transform && player.Transform.Parent is null;
        look.LookFrom(third && ownBody ? yaw : SignedYaw(turned.LocalEulerAngles.Y), pitch);
    }

    /// <summary>The heading of a rotation in world degrees about the vertical, 0 along +z.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }

    public static Quaternion Yaw(float degrees) => EulerAngles.ToQuaternion(new Vector3(0, degrees, 0));

    static Quaternion Pitch(float degrees) => EulerAngles.ToQuaternion(new Vector3(degrees, 0, 0));

    static float SignedYaw(float yaw) => yaw > 180f ? yaw - 360f : yaw;

    /// <summary>The first camera on the object or below it.</summary>
    public static Camera? CameraOf(SceneObject player) => player.GetComponentInChildren<Camera>(includeInactive: true);

    /// <summary>The sprint button's panel, found even while it is switched off.</summary>
    public static void SetRushPanel(Engine engine, bool on)
    {
        foreach (var rush in engine.Scenes.FindAll<RushBtn>(includeInactive: true))
        {
            if (rush.rushPanel.IsAlive())
                rush.rushPanel.SetActive(on);
            return;
        }
    }
}
