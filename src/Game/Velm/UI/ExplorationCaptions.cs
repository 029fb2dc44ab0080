using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Velm.UI;

/// <summary>
/// The exploration's captions, keyed by the sound players' tags: both players call
/// <see cref="OnPlay"/> whenever game code asks for a tag (often every frame, which keeps one
/// line up while the sound goes on). The monster's footsteps say where the monster is, seen from
/// the main camera: a monster <see cref="Track"/>s itself, or <see cref="RunState.MonsterPosition"/> says where it is.
/// </summary>
public static class ExplorationCaptions
{
    public const string MonsterFootPrefix = "monster_foot_";

    /// <summary>The monsters of a run whose footsteps can be placed, by id.</summary>
    public sealed class RunState
    {
        public readonly Dictionary<int, Transform> Monsters = [];

        /// <summary>Where the monster of a footsteps tag stands (by its id), or null when unknown; set by the monster's scene.</summary>
        public Func<int, Vector3?>? MonsterPosition;
    }

    /// <summary>A monster makes its footsteps placeable: tag "monster_foot_" + <paramref name="id"/> comes from <paramref name="body"/>.</summary>
    public static void Track(int id, Transform body) => body.SceneObject.Engine.Service<RunState>().Monsters[id] = body;

    public static void OnPlay(Engine engine, string tag)
    {
        if (!ComfortSettings.Captions)
            return;
        switch (tag)
        {
            case "heart_beat":
                Captions.Show(CaptionCues.Heartbeat);
                return;
            case "door":
                Captions.Show(CaptionCues.Door);
                return;
            case "stairsMonster_echo":
                Captions.Show(CaptionCues.StairsEcho);
                return;
            case "unlockRoke":
                Captions.Show(CaptionCues.LockOpens);
                return;
            case "end_game":
                // The catch stops its steps: their line (from wherever it last was) gives way to the catch's.
                Captions.Withdraw(CaptionCues.HeavyFootsteps);
                Captions.Show(CaptionCues.Caught);
                return;
            case "startBGM" or "bgm1" or "blackAllGameBGM":
                Captions.Show(CaptionCues.MusicChange);
                return;
        }
        if (tag.StartsWith(MonsterFootPrefix, StringComparison.Ordinal))
            MonsterSteps(engine, tag);
    }

    static void MonsterSteps(Engine engine, string tag)
    {
        var listener = Camera.MainOf(engine);
        var run = engine.Service<RunState>();
        Vector3? monster = null;
        if (int.TryParse(tag.AsSpan(MonsterFootPrefix.Length), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
        {
            if (run.MonsterPosition is { } find)
                monster = find(id);
            else if (run.Monsters.TryGetValue(id, out var body) && body.IsAlive())
                monster = body.Position;
        }
        if (listener.IsAlive() && monster is { } at)
            Captions.ShowFrom(CaptionCues.HeavyFootsteps, listener.Transform.Position, listener.Transform.Forward, at);
        else
            Captions.Show(CaptionCues.HeavyFootsteps);
    }
}
