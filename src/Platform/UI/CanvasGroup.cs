namespace WexaVelm.Platform;

/// <summary>Opacity (and whether pointer events get through) for everything under its object.</summary>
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

    /// <summary>The product of the opacities of every enabled group on the object and above it.</summary>
    public static float AlphaAt(SceneObject sceneObject)
    {
        var alpha = 1f;
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true })
                alpha *= group._alpha;
        }
        return alpha;
    }

    /// <summary>Whether every enabled group on the object and above it lets pointer events through and is interactable.</summary>
    public static bool AllowsPointerAt(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true } && (!group.BlocksRaycasts || !group.Interactable))
                return false;
        }
        return true;
    }
}
