namespace WexaVelm.Game.Exploration;

/// <summary>What the level triggers share: swapping the player for a fresh copy, its camera, the sprint panel.</summary>
public static class PlayerSwap
{
    public const string PlayerTag = "Player";
    public const string HolePlayerTag = "HolePlayer";

    /// <summary>A copy of the template at the point, in the view the player chose; the old player object goes at the end of the frame.</summary>
    public static SceneObject Replace(SceneObject entering, SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = SceneObject.Instantiate(template, position, rotation);
        // Keep the template's name, so "Player" is whichever object bears it now.
        copy.Name = template.Name;
        ViewSwitch.CarryOver(entering, copy);
        entering.Destroy();
        return copy;
    }

    /// <summary>The first camera on the object or below it.</summary>
    public static Camera? CameraOf(SceneObject player) => player.GetComponentInChildren<Camera>(includeInactive: true);

    /// <summary>The sprint button's panel, found even while it is switched off.</summary>
    public static void SetRushPanel(bool on)
    {
        foreach (var rush in Engine.Current.Scenes.FindAll<RushBtn>(includeInactive: true))
        {
            if (rush.rushPanel.IsAlive())
                rush.rushPanel.SetActive(on);
            return;
        }
    }
}
