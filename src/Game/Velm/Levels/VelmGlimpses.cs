using WexaVelm.Game.Velm.Levels.Format;
using WexaVelm.Game.Velm.Monster;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// The monster glimpsed on the passes before it wakes (the count the level script holds while a
/// pass is walked), each at the edge of that pass's fog where the level's data puts it. The
/// stairs' figure stands off the middle of the top step: from corridor B the sign over the stairs
/// would hide it, and corridor B's ceiling its head until the player is most of the way there.
/// </summary>
internal static class VelmGlimpses
{
    static void GlimpseLight(Transform figure, Vector3 at, float intensity, float range) =>
        new SceneObject("GlimpseLight", figure).AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(0.7f, 0.78f, 0.9f);
            l.Intensity = intensity;
            l.Range = range;
        }).Transform.LocalPosition = at;

    /// <summary>
    /// Something wet at the back of its eye pits that catches the light: two small points that
    /// stay pale through the fog (it lets through about a fifth at a glimpse's distance), the
    /// first thing a player makes out.
    /// </summary>
    static void EyeShine(Transform figure)
    {
        if (figure.Find(MonsterBody.HeadPath) is not { } head)
            return;
        var shine = new Material(new Color(0.1f, 0.1f, 0.09f)) { Emission = new Color(1f, 0.96f, 0.82f) };
        foreach (var side in new[] { -1, 1 })
            MeshRenderer.CreateObject(head, "EyeShine", PrimitiveMesh.Sphere(0.032f, 8), shine, new Vector3(MonsterBody.SocketX * side, MonsterBody.SocketY, MonsterBody.SocketZ + 0.012f));
    }

    /// <summary>The glimpses under <paramref name="parent"/>; none shows while <paramref name="monster"/> is active.</summary>
    public static void Build(Transform parent, SceneObject monster, List<LevelGlimpse> places)
    {
        var root = new SceneObject("Glimpses", parent).Transform;
        foreach (var (pass, at, vanish) in places.Select(g => (g.Pass, g.At, g.VanishWithin)))
        {
            var place = new SceneObject($"Glimpse{pass}", root);
            place.Transform.Position = at;
            var figure = new SceneObject("Figure", place.Transform);
            MonsterBody.Build(figure.Transform);
            figure.AddComponent<Animator>(a => a.Controller = MonsterAnimations.Create());
            // A cold light just over it, as if it stood under a lamp nobody sees: pale at the fog
            // line; a fainter one behind edges its skull and shoulders against the dark beyond.
            GlimpseLight(figure.Transform, new Vector3(0, 2.6f, 0.6f), 0.6f, 3.2f);
            GlimpseLight(figure.Transform, new Vector3(0, 2.7f, -0.6f), 0.45f, 2.6f);
            EyeShine(figure.Transform);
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
