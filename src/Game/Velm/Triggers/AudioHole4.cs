





using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// Sound triggers of the fourth hole. Its start silences the monsters and their sounds; its end
/// fades everything out, brings back the opening music and restores the level (<see cref="GameManager.EndHole"/>).
/// </summary>
public sealed class AudioHole4 : Component
{
    public bool hole4Start;
    public bool hole4End;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerSwap.HolePlayerTag))
            return;
        if (hole4Start)
        {
            foreach (var monster in Scenes.FindAll<MonsterController>())
                monster.Idle();
            if (AudioManager.instance.IsAlive())
                AudioManager.instance.StopAudio(MonsterController.HeartBeatTag, true, null);
            if (WebglAudioPlayer.instance.IsAlive())
                WebglAudioPlayer.instance.CloseAllAudio();
        }
        if (hole4End && AudioManager.instance.IsAlive())
        {
            AudioManager.instance.StopRandomAudio();
            AudioManager.instance.StopAllAudio(() =>
            {
                AudioManager.instance?.PlayAudio("startBGM", 1);
                if (GameManager.instance.IsAlive())
                    GameManager.instance.EndHole();
            });
        }
    }
}
