using WexaVelm.Game.Exploration;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// Where the monster is glimpsed on the passes before it wakes (the count the level script holds
/// while a pass is walked), each at the edge of that pass's fog: just beyond the fire doors down
/// corridor A, at the top of the stairs from corridor B, halfway down the upper hall.
/// </summary>
internal static class VelmGlimpses
{
    public static readonly (int Pass, Vector3 At, float VanishWithin)[] Places =
    [
        (4, new Vector3(0.5f, VelmMap.LowStep, 38.6f), 9f),
        (5, new Vector3(14.7f, VelmMap.UpperFloor, 46.5f), 5.5f),
        (6, new Vector3(22.5f, VelmMap.UpperFloor, 45.3f), 6f),
    ];

    /// <summary>The glimpses under <paramref name="parent"/>; none shows while <paramref name="monster"/> is active.</summary>
    public static void Build(Transform parent, SceneObject monster)
    {
        var root = new SceneObject("Glimpses", parent).Transform;
        foreach (var (pass, at, vanish) in Places)
        {
            var place = new SceneObject($"Glimpse{pass}", root);
            place.Transform.Position = at;
            var figure = new SceneObject("Figure", place.Transform);
            MonsterBody.Build(figure.Transform);
            figure.AddComponent<Animator>(a => a.Controller = MonsterAnimations.Create());
            // A cold light just over it, as if it stood under a lamp nobody sees: pale at the fog line.
            new SceneObject("GlimpseLight", figure.Transform).AddComponent<Light>(l =>
            {
                l.Type = LightType.Point;
                l.Color = new Color(0.7f, 0.78f, 0.9f);
                l.Intensity = 0.6f;
                l.Range = 3.2f;
            }).Transform.LocalPosition = new Vector3(0, 2.6f, 0.6f);
            figure.SetActive(false);
            place.AddComponent<MonsterGlimpse>(g =>
            {
                g.pass = pass;
                g.vanishWithin = vanish;
                g.figure = figure;
                g.monster = monster;
            });
        }
    }
}
