using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>
/// Opacity and pointer behaviour for everything under its object. A group that is fully
/// transparent or does not block raycasts lets the pointer through to what lies beneath; a
/// non-interactable group still catches the pointer (a greyed-out panel is not clicked through)
/// but its widgets do not react.
/// </summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// Still catches the pointer while fully transparent: a control faded out until it is wanted
    /// (the exploration's on-screen stick) that a press on its place brings back.
    /// </summary>
    public bool CatchesWhileTransparent { get; set; }

    /// <summary>
    /// Whether the keyboard and pad may focus the widgets under it. A HUD whose buttons have keys of
    /// their own (the doors, the monitor) turns it off, so arrows and Space keep playing the game.
    /// </summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The product of the opacities of every enabled group on the object and above it.</summary>
    public static float AlphaAt(SceneObject sceneObject)
    {
        var alpha = 1f;
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            if (EnabledGroup(t.SceneObject) is { } group)
                alpha *= group._alpha;
        }
        return alpha;
    }

    /// <summary>Whether the pointer can see the object: drawn at all, or under a group that catches it while transparent.</summary>
    public static bool VisibleToPointerAt(SceneObject sceneObject)
    {
        if (AlphaAt(sceneObject) > 0)
            return true;
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            if (EnabledGroup(t.SceneObject) is { CatchesWhileTransparent: true })
                return true;
        }
        return false;
    }

    /// <summary>Whether every enabled group on the object and above it blocks raycasts, so the pointer can hit the object.</summary>
    public static bool BlocksRaycastsAt(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            if (EnabledGroup(t.SceneObject) is { BlocksRaycasts: false })
                return false;
        }
        return true;
    }

    /// <summary>Whether every enabled group on the object and above it is interactable, so its widgets react.</summary>
    public static bool InteractableAt(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            if (EnabledGroup(t.SceneObject) is { Interactable: false })
                return false;
        }
        return true;
    }

    /// <summary>Whether every enabled group on the object and above it is focusable.</summary>
    public static bool FocusableAt(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            if (EnabledGroup(t.SceneObject) is { Focusable: false })
                return false;
        }
        return true;
    }

    /// <summary>Whether pointer events reach the object: every group above blocks raycasts and is interactable.</summary>
    public static bool AllowsPointerAt(SceneObject sceneObject) => BlocksRaycastsAt(sceneObject) && InteractableAt(sceneObject);

    static CanvasGroup? EnabledGroup(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group)
                return group;
        }
        return null;
    }
}
