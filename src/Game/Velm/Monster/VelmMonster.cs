using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Levels;
using WexaVelm.Game.Velm.Levels.Format;
using WexaVelm.Game.Velm.Player;
using WexaVelm.Game.Velm.Triggers;

namespace WexaVelm.Game.Velm.Monster;

/// <summary>The monster as a level places it, and the figure that crosses the top of the stairs.</summary>
internal static class VelmMonster
{
    /// <summary>Its stalk, when it comes from ahead: slow enough that a sprint gets past it.</summary>
    public const float WalkSpeed = 2.4f;

    /// <summary>
    /// Its run: 1.5 m/s faster than a walking player (3.5 m/s), slower than one who sprints again
    /// whenever the bar allows, so the walk alone never gets away and the sprint in time does. At
    /// 5.2 the heartbeat-reading playtest bot was caught in 4 chases of 14, at 4.6 never.
    /// </summary>
    public const float RunSpeed = 5.0f;

    /// <summary>"Monster", standing at <paramref name="at"/> facing its forward axis, with its agent, animation and catching volume.</summary>
    public static MonsterController Build(Transform? parent, Transform at, int id, MoveMode mode)
    {
        var monster = new SceneObject("Monster", parent);
        monster.Transform.Position = at.Position;
        monster.Transform.Rotation = at.Rotation;
        MonsterBody.Build(monster.Transform);
        var animator = monster.AddComponent<Animator>(a => a.Controller = MonsterAnimations.Create());
        var agent = monster.AddComponent<NavAgent>(n =>
        {
            n.AngularSpeed = 300;
            n.Acceleration = 10;
            n.StoppingDistance = 0.2f;
        });
        // Its reach: a little wider than its body, so a touch is a catch.
        monster.AddComponent<CapsuleCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0, 1.2f, 0.2f);
            c.Radius = 0.55f;
            c.Height = 2.4f;
        });
        // What the caught player sees it by: a cold light from below, near its face.
        var faceLight = new SceneObject("CatchLight", monster.Transform).AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(0.75f, 0.85f, 1f);
            l.Intensity = 0;
            l.Range = 2.6f;
        });
        faceLight.Transform.LocalPosition = new Vector3(0, 1.1f, 1.1f);
        faceLight.SceneObject.SetActive(false);
        monster.AddComponent<MonsterCatch>(c =>
        {
            c.face = monster.Transform.Find(MonsterBody.HeadPath);
            c.animator = animator;
            c.faceLight = faceLight;
        });
        return monster.AddComponent<MonsterController>(m =>
        {
            m.id = id;
            m.navMeshAgent = agent;
            m.animator = animator;
            m.moveMode = mode;
            m.walkSpeed = WalkSpeed;
            m.runSpeed = RunSpeed;
        });
    }

    /// <summary>A volume across the way that wakes the monster whenever the player walks in.</summary>
    public static SceneObject WakeVolume(Transform parent, Transform at, Vector3 size, MonsterController monster)
    {
        var volume = VelmBlocks.Volume(parent, "WakeVolume", at.Position, size, at.EulerAnglesWorld.Y);
        volume.AddComponent<MonsterStateTrigger>(t =>
        {
            t.monster = monster;
            t.aheadMode = MoveMode.Walk;
        });
        return volume;
    }

    /// <summary>
    /// The monster follows a player who got away round the loop (<paramref name="loop"/> is the loop
    /// trigger) and waits in the lobby at <paramref name="wait"/> (in "velm" its corner beside the
    /// way into corridor A, facing the front doors); the first steps into the lobby, through
    /// <paramref name="wake"/>, wake it there, and it comes at its stalk, so the player has to get
    /// past it. Not when that pass takes the lobby floor away.
    /// </summary>
    public static void FollowRound(Transform parent, SceneObject loop, MonsterController monster, SceneObject lobbyFloor, Transform wait, TriggerEntry wake)
    {
        loop.AddComponent<MonsterLoopFollow>(f =>
        {
            f.monster = monster;
            f.waitPoint = wait;
            f.lobbyFloor = lobbyFloor;
        });
        var volume = VelmBlocks.Volume(parent, wake.Name, wake.At, wake.Size, wake.Yaw);
        volume.AddComponent<MonsterStateTrigger>(t =>
        {
            t.monster = monster;
            t.aheadMode = MoveMode.Walk;
            t.onlyNear = wait;
        });
    }

    /// <summary>The figure: hidden until the player passes <paramref name="trigger"/>, then it glides to <paramref name="to"/> and is gone.</summary>
    public static SceneObject StairsFigure(Transform parent, Transform from, Transform to, Vector3 triggerAt, Vector3 triggerSize)
    {
        var figure = new SceneObject("StairsFigure", parent);
        figure.Transform.Position = from.Position;
        figure.Transform.Rotation = from.Rotation;
        MonsterBody.Build(figure.Transform);
        figure.AddComponent<Animator>(a => a.Controller = MonsterAnimations.Create());
        figure.AddComponent<CapsuleCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0, 1.2f, 0);
            c.Radius = 0.5f;
            c.Height = 2.4f;
        });
        var glide = figure.AddComponent<UIAnimator>(a =>
        {
            a.targetTransform = to.SceneObject;
            a.moveCurve = Curve.EaseInOut(0, 0, 2.5f, 1);
            a.animTime = 2.5f;
        });
        figure.AddComponent<StairsMonsterAnim>(s => s.animator = glide);
        figure.SetActive(false);
        var volume = VelmBlocks.Volume(parent, "StairsFigureTrigger", triggerAt, triggerSize, 0);
        volume.AddComponent<StairsMonsterTrigger>(t => t.monster = figure);
        return figure;
    }
}
