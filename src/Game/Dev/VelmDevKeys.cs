





using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.Levels;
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
    static readonly (Vector3 At, float Yaw, float Pitch)[] s_viewpoints =
    [
        (VelmMap.StartPoint, 0, 0),
        (new Vector3(0.6f, 0, 15.2f), -35, 0),
        (new Vector3(3.5f, VelmMap.LowStep, VelmMap.HallZ), 90, 0),
        // Toward the upper hall's windows, a little upward, so the sky shows through the bars.
        (new Vector3(15.2f, VelmMap.UpperFloor, 44.9f), 42, -12),
    ];

    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.GetKey(Key.LeftControl) && !input.GetKey(Key.RightControl))
            return;
        for (var i = 0; i < VelmLook.Fogs.Length; i++)
        {
            if (input.GetKeyDown(Key.One + i) && FogController.instance.IsAlive())
                FogController.instance.UpdateFog(VelmLook.Fogs[i].Tag);
        }
        if (SkyboxController.instance.IsAlive() && (input.GetKeyDown(Key.Five) || input.GetKeyDown(Key.Six)))
            SkyboxController.instance.SetSkyBox(input.GetKeyDown(Key.Five) ? "default" : "black");
        Key[] views = [Key.Seven, Key.Eight, Key.Nine, Key.Zero];
        for (var i = 0; i < views.Length; i++)
        {
            if (input.GetKeyDown(views[i]) && Scenes.FindAnywhere("Player") is { } player)
            {
                player.Transform.Position = s_viewpoints[i].At;
                player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, s_viewpoints[i].Yaw * MathF.PI / 180);
                if (player.GetComponent<CameraRotation>() is { } look)
                    look.LookFrom(s_viewpoints[i].Yaw, s_viewpoints[i].Pitch);
                else if (player.GetComponentInChildren<Camera>() is { } eyes)
                    eyes.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, s_viewpoints[i].Pitch * MathF.PI / 180);
            }
        }
    }
}
