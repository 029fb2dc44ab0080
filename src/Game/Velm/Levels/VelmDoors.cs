using static WexaVelm.Game.Velm.Levels.VelmBlocks;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Triggers;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// The ward's sliding door on its rail, moved by a tween between two poses: it slides open as
/// the player comes up the corridor ("WardDoorOpenVolume" in front of it) and shuts behind the
/// player further on ("WardDoorCloseVolume", past the storage room). Each fires once.
/// </summary>
internal static class VelmDoors
{
    public sealed record Built(UIAnimator WardDoor, SceneObject OpenVolume, SceneObject CloseVolume);

    public static Built Build()
    {
        var root = new SceneObject("Doors").Transform;
        const float x = -VelmMap.CorridorHalfWidth + 0.05f;
        var closed = new Vector3(x, 1.1f, 17.5f);
        var open = closed + new Vector3(0, 0, 1.45f);

        var closedPose = new SceneObject("WardDoorClosedPose", root);
        closedPose.Transform.LocalPosition = closed;
        var openPose = new SceneObject("WardDoorOpenPose", root);
        openPose.Transform.LocalPosition = open;

        var leaf = new Material(new Color(0.85f, 0.85f, 0.8f)) { MainTexture = VelmTextures.DoorLeaf };
        var door = Prop(root, "WardDoor", closed, new Vector3(0.06f, 2.2f, 1.4f), leaf, solid: true);
        Prop(root, "WardDoorRail", new Vector3(x, 2.26f, 18.2f), new Vector3(0.05f, 0.06f, 3f), new Material(new Color(0.2f, 0.2f, 0.2f)));
        var animator = door.AddComponent<UIAnimator>(a =>
        {
            a.animTime = 1.2f;
            a.animationSpeed = 1f;
            a.targetTransform = openPose;
            a.startTransform = closedPose;
            // The leaf starts heavily, runs and settles: a door on a dry rail.
            a.moveCurve = Curve.EaseInOut(0, 0, 1.2f, 1);
            a.moveCurve_back = Curve.EaseInOut(0, 0, 0.9f, 1);
        });

        var openVolume = Volume(root, "WardDoorOpenVolume", new Vector3(0, 1.2f, 14.5f));
        openVolume.AddComponent<OpenDoorTrigger>(t => t.animator = animator);
        var closeVolume = Volume(root, "WardDoorCloseVolume", new Vector3(0, 1.2f, 33f));
        closeVolume.AddComponent<DoorCloseTrigger>(t => t.doorAnim = animator);
        return new Built(animator, openVolume, closeVolume);
    }

    static SceneObject Volume(Transform root, string name, Vector3 at)
    {
        var volume = new SceneObject(name, root);
        volume.Transform.LocalPosition = at;
        volume.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2 * VelmMap.CorridorHalfWidth, 2.4f, 1f);
            c.IsTrigger = true;
        });
        return volume;
    }
}
