using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// Sound triggers of the fourth hole. Its start silences the monsters and their sounds; its end
/// fades everything out, brings back the opening music and restores the level (<see cref="GameManager.EndHole"/>).
/// </summary>
public sealed class AudioHole4 : LevelTrigger
{
    public bool hole4Start;
    public bool hole4End;

    protected override string? EntryTag => PlayerSwap.HolePlayerTag;

    protected override void Fire(SceneObject entering)
    {
        if (hole4Start)
        {
            foreach (var monster in Scenes.FindAll<MonsterController>())
                monster.Idle();
            VelmSound.HoleSilence();
        }
        if (hole4End)
        {
            VelmSound.HoleEnd(static () =>
            {
                if (GameManager.instance.IsAlive())
                    GameManager.instance.EndHole();
            });
        }
    }
}
