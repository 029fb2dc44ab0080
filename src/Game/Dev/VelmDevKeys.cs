using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Dev;

/// <summary>
/// Developer keys for looking at the level, held with Ctrl so no player meets them by chance:
/// Ctrl+1..4 apply the fog presets "start", "fog1", "fog2", "fog3"; Ctrl+5 and Ctrl+6 the skies
/// "default" and "black"; Ctrl+7, 8, 9 and 0 put the player at a viewpoint (the lobby, the ward
/// door, the foot of the stairs, the upper hall's windows), in either view; the look goes on from
/// there. Meant for screenshots and for scripts that start a pass partway.
/// </summary>
public sealed class VelmDevKeys : Component
{
    /// <summary>The fog presets of Ctrl+1..4 and the level's markers of the viewpoints of Ctrl+7, 8, 9 and 0.</summary>
    static readonly string[] s_fogs = ["start", "fog1", "fog2", "fog3"];
    static readonly string[] s_viewpoints = ["View1", "View2", "View3", "View4"];

    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.GetKey(Key.LeftControl) && !input.GetKey(Key.RightControl))
            return;
        for (var i = 0; i < s_fogs.Length; i++)
        {
            if (input.GetKeyDown(Key.One + i) && FogController.instance.IsAlive())
                FogController.instance.UpdateFog(s_fogs[i]);
        }
        if (SkyboxController.instance.IsAlive() && (input.GetKeyDown(Key.Five) || input.GetKeyDown(Key.Six)))
            SkyboxController.instance.SetSkyBox(input.GetKeyDown(Key.Five) ? "default" : "black");
        Key[] views = [Key.Seven, Key.Eight, Key.Nine, Key.Zero];
        for (var i = 0; i < views.Length; i++)
        {
            if (input.GetKeyDown(views[i]) && Scenes.FindAnywhere("Player") is { } player && Scenes.FindAnywhere(s_viewpoints[i]) is { } view)
            {
                // A marker's turn is its pitch about x, then its yaw, each read back within ±180°.
                var turn = view.Transform.LocalEulerAngles;
                var (pitch, yaw) = (MathF.Round(turn.X > 180 ? turn.X - 360 : turn.X, 3), MathF.Round(turn.Y > 180 ? turn.Y - 360 : turn.Y, 3));
                player.Transform.Position = view.Transform.Position;
                player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
                if (player.GetComponent<CameraRotation>() is { } look)
                    look.LookFrom(yaw, pitch);
                else if (player.GetComponentInChildren<Camera>() is { } eyes)
                    eyes.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180);
            }
        }
    }
}
