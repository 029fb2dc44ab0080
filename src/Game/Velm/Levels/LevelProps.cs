/*
 * Says which prop kinds exist and what each needs, and builds them as scene objects. LevelLoader
 * asks the small tests while it checks a file; Place later builds from the checked entry and
 * relies on those checks. Place picks a builder by kind, and a group calls Place again for its
 * parts, so groups can be nested. Boxes come from VelmBlocks.Prop, while the prefabs use fixed
 * sizes and the shared materials below instead of the entry's own.
 */
using static WexaVelm.Game.Velm.Levels.VelmBlocks;
using WexaVelm.Game.Velm.Levels.Format;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// The kinds of prop a level file places: plain shapes ("box", "cylinder", "sphere", "cone"), a
/// bare "collider" (the stairs' ramp), a "group" of parts placed and turned together, and small prefabs of a few shapes each ("chair", "gurney",
/// "wheelchair"), which a file only places and turns.
/// </summary>
internal static class LevelProps
{
    /// <summary>
    /// Must agree with the switch in Place: a kind listed only here passes the loader's checks and
    /// then throws when it is placed.
    /// </summary>
    public static readonly string[] Kinds = ["box", "cylinder", "sphere", "cone", "collider", "group", "chair", "gurney", "wheelchair"];

    public static bool Knows(string kind) => Array.IndexOf(Kinds, kind) >= 0;

    /// <summary>
    /// These are the kinds whose builders read Size without a null test.
    /// </summary>
    public static bool NeedsSize(string kind) => kind is "box" or "collider";

    public static bool NeedsRadius(string kind) => kind is "cylinder" or "sphere" or "cone";

    /// <summary>
    /// The kinds that call the material function in Place.
    /// </summary>
    public static bool IsShape(string kind) => kind is "box" or "cylinder" or "sphere" or "cone";

    /// <summary>The prop under <paramref name="parent"/>; <paramref name="material"/> gives its surface (shapes only).</summary>
    public static SceneObject Place(Transform parent, LevelProp prop, Func<LevelProp, Material> material)
    {
        var placed = prop.Kind switch
        {
            "box" => Prop(parent, prop.Name, prop.At, prop.Size!.Value, material(prop), solid: prop.Solid),
            "cylinder" => MeshRenderer.CreateObject(parent, prop.Name, PrimitiveMesh.Cylinder(prop.Radius, prop.Height, prop.Sides), material(prop), prop.At),
            "sphere" => MeshRenderer.CreateObject(parent, prop.Name, PrimitiveMesh.Sphere(prop.Radius, prop.Sides), material(prop), prop.At),
            "cone" => MeshRenderer.CreateObject(parent, prop.Name, PrimitiveMesh.Cone(prop.Radius, prop.Height, prop.Sides), material(prop), prop.At),
            "collider" => Collider(parent, prop),
            "group" => Group(parent, prop, material),
            "chair" => Chair(parent, prop.Name, prop.At),
            "gurney" => Gurney(parent, prop.Name, prop.At),
            "wheelchair" => Wheelchair(parent, prop.Name, prop.At),
            _ => throw new InvalidOperationException($"No prop kind \"{prop.Kind}\"."),
        };
        // Set after the builder has run, so a group's parts already hang under it and turn with
        // it. The prefabs turn about their own origin in the same way.
        if (prop.Turn is { } turn)
            placed.Transform.LocalEulerAngles = turn;
        if (!prop.Active)
            placed.SetActive(false);
        return placed;
    }

    /// <summary>An empty object at the prop's place with its parts placed under it.</summary>
    static SceneObject Group(Transform parent, LevelProp prop, Func<LevelProp, Material> material)
    {
        var group = new SceneObject(prop.Name, parent);
        group.Transform.Position = prop.At;
        // A group without parts is allowed and gives an empty object.
        foreach (var part in prop.Parts ?? [])
            Place(group.Transform, part, material);
        return group;
    }

    /// <summary>
    /// Has no mesh, so nothing is drawn and no material is asked for. The size must be there, which
    /// the loader has checked.
    /// </summary>
    static SceneObject Collider(Transform parent, LevelProp prop)
    {
        var body = new SceneObject(prop.Name, parent);
        if (prop.Ground)
            body.Layer = Layers.Ground;
        body.Transform.LocalPosition = prop.At;
        body.AddComponent<BoxCollider>(c => c.Size = prop.Size!.Value);
        return body;
    }

    /// <summary>
    /// Shared by every prefab placed, so changing one of these at run time would recolour them all.
    /// </summary>
    static readonly Material s_metal = new(new Color(0.45f, 0.47f, 0.46f));
    static readonly Material s_darkMetal = new(new Color(0.17f, 0.18f, 0.18f));
    static readonly Material s_sheet = new(new Color(0.72f, 0.72f, 0.66f));
    static readonly Material s_vinyl = new(new Color(0.22f, 0.28f, 0.36f));

    /// <summary>
    /// The origin is on the floor under the middle of the seat: the legs are centred at 0.22 and
    /// 0.44 high, so they stand from 0 to 0.44 and reach just into the seat, whose underside is at
    /// 0.42.
    /// </summary>
    static SceneObject Chair(Transform r, string name, Vector3 at)
    {
        var chair = new SceneObject(name, r);
        chair.Transform.LocalPosition = at;
        var c = chair.Transform;
        Prop(c, "Seat", new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.06f, 0.5f), s_vinyl);
        Prop(c, "Back", new Vector3(0, 0.75f, -0.23f), new Vector3(0.5f, 0.5f, 0.05f), s_vinyl);
        // The remainder picks the side and the whole-number division picks front or back: leg 0 is
        // at (-0.22, -0.22), leg 1 at (0.22, -0.22), leg 3 at (0.22, 0.22).
        for (var leg = 0; leg < 4; leg++)
            Prop(c, "Leg", new Vector3((leg % 2 - 0.5f) * 0.44f, 0.22f, (leg / 2 - 0.5f) * 0.44f), new Vector3(0.04f, 0.44f, 0.04f), s_darkMetal);
        return chair;
    }

    static SceneObject Gurney(Transform r, string name, Vector3 at)
    {
        var g = new SceneObject(name, r);
        g.Transform.LocalPosition = at;
        var t = g.Transform;
        Prop(t, "Bed", new Vector3(0, 0.8f, 0), new Vector3(0.7f, 0.08f, 2f), s_metal);
        // The underside lies at 0.845, just over the bed's top at 0.84, so the two faces do not
        // flicker into each other. The last argument turns it 4 degrees.
        Prop(t, "Sheet", new Vector3(-0.05f, 0.86f, 0.3f), new Vector3(0.75f, 0.03f, 1.3f), s_sheet, 4);
        Prop(t, "SheetFall", new Vector3(-0.4f, 0.5f, 0.4f), new Vector3(0.03f, 0.7f, 1.1f), s_sheet);
        for (var leg = 0; leg < 4; leg++)
            Prop(t, "Leg", new Vector3((leg % 2 - 0.5f) * 0.6f, 0.4f, (leg / 2 - 0.5f) * 1.8f), new Vector3(0.04f, 0.8f, 0.04f), s_darkMetal);
        // One box on the root stands in for the parts, which are made without colliders. It covers
        // the bed's 0.7 by 2 m from the floor up to 1 m and turns with the gurney.
        g.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0, 0.5f, 0);
            c.Size = new Vector3(0.7f, 1f, 2f);
        });
        return g;
    }

    static SceneObject Wheelchair(Transform r, string name, Vector3 at)
    {
        var w = new SceneObject(name, r);
        w.Transform.LocalPosition = at;
        var t = w.Transform;
        Prop(t, "Seat", new Vector3(0, 0.5f, 0), new Vector3(0.5f, 0.05f, 0.45f), s_vinyl);
        Prop(t, "Back", new Vector3(0, 0.8f, -0.22f), new Vector3(0.5f, 0.55f, 0.04f), s_vinyl);
        // A radius of 0.3 with the centre at 0.3 puts the wheels on the floor. The 90 degree turn
        // lays the cylinder's axis across the chair, and at 0.29 each wheel's inner face is at
        // 0.27, clear of the seat's edge at 0.25.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            MeshRenderer.CreateObject(t, "Wheel", PrimitiveMesh.Cylinder(0.3f, 0.04f, 16), s_darkMetal, new Vector3(side * 0.29f, 0.3f, -0.05f), new Vector3(0, 0, 90));
        return w;
    }
}
