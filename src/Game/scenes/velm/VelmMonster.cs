using WexaVelm.Game.Exploration;
using WexaVelm.Game.UI;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>The monster as a level places it, and the figure that crosses the top of the stairs.</summary>
internal static class VelmMonster
{
    /// <summary>Just slower than a walking player: it can be outwalked, but never ignored.</summary>
    public const float WalkSpeed = 3.2f;

    /// <summary>Faster than walking: only the sprint or the end of the pass gets away from it.</summary>
    public const float RunSpeed = 4.3f;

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
        var volume = VelmHoles.Volume(parent, "WakeVolume", at.Position, size, at.EulerAnglesWorld.Y);
        volume.AddComponent<MonsterStateTrigger>(t => t.monster = monster);
        return volume;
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
        var volume = VelmHoles.Volume(parent, "StairsFigureTrigger", triggerAt, triggerSize, 0);
        volume.AddComponent<StairsMonsterTrigger>(t => t.monster = figure);
        return figure;
    }
}
