/*
 * Checks how static surfaces are baked into batches, and when a batch gives them back. Each scene
 * is built inside the engine's setup callback, where Bake runs after the walls exist; the tests
 * then compare the renderer system's list with the source objects. Geometry is compared triangle
 * by triangle in world space, so the batch may store its corners in any space of its own. The
 * tests on a batch's later life start from the baked pair that TwoWalls makes, and dispose of its
 * engine themselves.
 */
namespace WexaVelm.Platform.Tests.Rendering;

public sealed class StaticBatchingTests
{
    /// <summary>
    /// Empty on purpose: its mere presence on a static wall is what has to keep that wall out of a
    /// batch.
    /// </summary>
    sealed class Slider : Component
    {
    }

    /// <summary>
    /// The texture is shared but Paint makes a new material on each call, so walls merge by equal
    /// look and not by being given the same material object. It also means that recolouring one
    /// wall leaves the other's material alone.
    /// </summary>
    static readonly Texture2D s_paint = new("paint", 4, 4);

    static Material Paint(Vector2? repeat = null) => new(new Color(0.6f, 0.6f, 0.5f)) { MainTexture = s_paint, TextureScale = repeat ?? Vector2.One };

    static SceneObject Wall(Transform parent, string name, Vector3 at, Vector3? size = null, Material? material = null, Vector3? degrees = null) =>
        MeshRenderer.CreateObject(parent, name, PrimitiveMesh.Box(size ?? new Vector3(2, 3, 0.2f)), material ?? Paint(), at, degrees).AsStatic();

    /// <summary>
    /// Reads the list as it stands at the moment of the call, so ask again after each change or
    /// step. A wall merged into a batch is missing from it although its object is still active.
    /// </summary>
    static MeshRenderer[] Drawn(TestEngine test) => [.. test.Engine.GetSystem<RendererSystem>()!.MeshRenderers];

    static bool IsDrawn(TestEngine test, SceneObject sceneObject) => Drawn(test).Contains(sceneObject.GetComponent<MeshRenderer>());

    // The front of each triangle, in the world: its corners turned clockwise as seen from the front.
    static List<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, Vector2 UvA)> WorldTriangles(Mesh mesh, Matrix4x4 world, Vector2 repeat)
    {
        // Normals go through the inverse transpose, which keeps them at right angles to the
        // surface under uneven scale. Stretched by 2 along X, a slope with normal (1, 1, 0) gets
        // one along (0.5, 1, 0); the plain world matrix would give (2, 1, 0).
        Matrix4x4.Invert(world, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        var triangles = new List<(Vector3, Vector3, Vector3, Vector3, Vector2)>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // Picture position and normal are taken from the first corner only. That corner keeps
            // its place when a mirrored triangle has its other two swapped, so the values can be
            // compared in every case.
            var uv = mesh.Uvs[a];
            // As drawn: rows flipped on upload, then repeated.
            var drawnUv = new Vector2(uv.X, 1 - uv.Y) * repeat;
            triangles.Add((Vector3.Transform(mesh.Vertices[a], world), Vector3.Transform(mesh.Vertices[b], world), Vector3.Transform(mesh.Vertices[c], world),
                Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[a], normals)), drawnUv));
        }
        return triangles;
    }

    /// <summary>
    /// Only "mirrored" has a negative product of its scales (-1 × 1 × 1), which is what the test
    /// goes by to expect swapped corners.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Parents => new()
    {
        // name, the static parent's place, turn (degrees) and scale; the anchor above it stands elsewhere and turned.
        { "turned and stretched", new Vector3(3, 1, -2), new Vector3(10, 35, -20), new Vector3(2, 0.5f, 1.5f) },
        { "mirrored", new Vector3(-4, 0, 6), new Vector3(0, 90, 0), new Vector3(-1, 1, 1) },
        { "plain", Vector3.Zero, Vector3.Zero, Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void A_batch_draws_every_triangle_where_its_surface_drew_it_with_the_same_front_normal_and_picture(string name, Vector3 at, Vector3 turn, Vector3 scale)
    {
        // The name only labels the case in the test run; the discard counts as a use of the
        // parameter.
        _ = name;
        SceneObject anchor = null!, a = null!, b = null!;
        using var test = new TestEngine(_ =>
        {
            anchor = new SceneObject("Building");
            anchor.Transform.LocalPosition = new Vector3(20, 0, 5);
            anchor.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
            var parent = new SceneObject("Wing", anchor.Transform).AsStatic();
            parent.Transform.LocalPosition = at;
            parent.Transform.LocalEulerAngles = turn;
            parent.Transform.LocalScale = scale;
            // A repeats its picture 2 by 1.5 times and B once, so the two can share one material
            // only if the repeat moves into the merged picture coordinates.
            a = Wall(parent.Transform, "A", new Vector3(0.5f, 0, 1), material: Paint(new Vector2(2, 1.5f)), degrees: new Vector3(0, 15, 5));
            b = Wall(parent.Transform, "B", new Vector3(-1, 0.5f, 0), size: new Vector3(1, 1, 1));
            StaticBatching.Bake(anchor.Transform);
        }).Start();

        var batch = Assert.Single(anchor.GetComponentsInChildren<StaticBatch>());
        // The batch hangs directly under the anchor and not under "Wing", so the wing's place,
        // turn and scale have to be worked into the merged corners.
        Assert.Same(anchor.Transform, batch.Transform.Parent);
        var merged = batch.GetComponent<MeshRenderer>()!;
        Assert.Equal(Vector2.One, merged.Material!.TextureScale);
        // Uses the batch's own repeat of 1, while A below is worked out with its repeat of 2 by
        // 1.5. The two agree only if the bake multiplied the repeat in, with the row flip taken
        // into account.
        var drawn = WorldTriangles(merged.Mesh!, merged.Transform.LocalToWorld, merged.Material.TextureScale);
        var ofA = WorldTriangles(a.GetComponent<MeshRenderer>()!.Mesh!, a.Transform.LocalToWorld, new Vector2(2, 1.5f));
        var ofB = WorldTriangles(b.GetComponent<MeshRenderer>()!.Mesh!, b.Transform.LocalToWorld, Vector2.One);
        // The batch holds the two in the order it gathered them.
        var expected = (Vector3.Distance(ofA[0].A, drawn[0].A) < 1e-4f ? ofA.Concat(ofB) : ofB.Concat(ofA)).ToList();
        // Comes before the loop because the loop indexes the expected triangles by the number
        // drawn.
        Assert.Equal(expected.Count, drawn.Count);
        // An odd number of negative scales turns a triangle's corners the other way round.
        // Rotations do not, so the anchor's and the walls' turns need no part in this.
        var mirrored = scale.X * scale.Y * scale.Z < 0;
        // Which way a front turns, as the box mesh has it in its own space.
        var box = b.GetComponent<MeshRenderer>()!.Mesh!;
        // The cross product of two edges lies along the normal or against it, depending on the way
        // the corners turn; the dot product's sign says which. Taking it from the box itself keeps
        // the test free of a fixed winding rule.
        var sense = MathF.Sign(Vector3.Dot(Vector3.Cross(box.Vertices[box.Indices[1]] - box.Vertices[box.Indices[0]], box.Vertices[box.Indices[2]] - box.Vertices[box.Indices[0]]), box.Normals[box.Indices[0]]));
        for (var i = 0; i < drawn.Count; i++)
        {
            var (ea, eb, ec, en, euv) = expected[i];
            var (da, db, dc, dn, duv) = drawn[i];
            Assert.True(Vector3.Distance(ea, da) < 1e-4f, $"triangle {i}: {da} for {ea}");
            // A mirrored surface was drawn with the other side culled: the batch swaps two corners instead.
            Assert.True(Vector3.Distance(mirrored ? ec : eb, db) < 1e-4f && Vector3.Distance(mirrored ? eb : ec, dc) < 1e-4f, $"triangle {i} corners");
            Assert.True(Vector3.Dot(en, dn) > 0.9999f, $"triangle {i}: normal {dn} for {en}");
            Assert.True(Vector2.Distance(euv, duv) < 1e-4f, $"triangle {i}: picture at {duv} for {euv}");
            // The front still faces the normal, as in the mesh it came from.
            Assert.Equal(sense, MathF.Sign(Vector3.Dot(Vector3.Cross(db - da, dc - da), dn)));
        }
        // The sources stay in the scene with their own renderers, which the checks below still
        // read; they are only left off the drawn list.
        Assert.False(IsDrawn(test, a));
        Assert.False(IsDrawn(test, b));
        Assert.True(IsDrawn(test, batch.SceneObject));
        // Lamps are chosen by a sphere round each merged surface, the one its own draw was tested by.
        Assert.Equal(2, merged.Parts!.Length);
        foreach (var source in new[] { a, b })
        {
            // The first three rows of the world matrix are the object's axes as they lie in the
            // world, so the longest row is the largest stretch. For B under the (2, 0.5, 1.5)
            // parent that is 2, and its sphere's radius doubles.
            var world = source.Transform.LocalToWorld;
            var (center, radius) = ViewVolume.SphereOf(source.GetComponent<MeshRenderer>()!.Mesh!);
            var largest = new[] { new Vector3(world.M11, world.M12, world.M13), new Vector3(world.M21, world.M22, world.M23), new Vector3(world.M31, world.M32, world.M33) }.Max(v => v.Length());
            // X, Y and Z are the centre in the batch's own space, hence the transform; W is
            // compared as a world length with none applied. Any part may match, since the order of
            // the parts is not what is tested.
            Assert.Contains(merged.Parts, p =>
                Vector3.Distance(Vector3.Transform(new Vector3(p.X, p.Y, p.Z), merged.Transform.LocalToWorld), Vector3.Transform(center, world)) < 1e-3f
                && MathF.Abs(p.W - radius * largest) < 1e-3f);
        }
    }

    [Fact]
    public void Only_switched_on_static_opaque_surfaces_without_behaviour_of_their_own_are_merged_and_by_look_and_layer()
    {
        SceneObject root = null!;
        // Surfaces expected to stay out of the batch. The order matters in one place: index 1 has
        // to be "SwitchedOff", which is switched on at the end.
        var kept = new List<SceneObject>();
        using var test = new TestEngine(_ =>
        {
            root = new SceneObject("Room");
            var r = root.Transform;
            // Two materials with the same look and different repeats merge.
            Wall(r, "Same1", new Vector3(0, 0, 0), material: Paint(new Vector2(2, 1)));
            Wall(r, "Same2", new Vector3(2, 0, 0), material: Paint(new Vector2(1, 3)));
            kept.Add(MeshRenderer.CreateObject(r, "NotMarked", PrimitiveMesh.Box(Vector3.One), Paint(), new Vector3(1, 0, 1)));
            // Off while the bake runs, so it is passed over, and must then draw by itself once
            // switched on.
            var off = Wall(r, "SwitchedOff", new Vector3(1, 0, 2));
            off.SetActive(false);
            kept.Add(off);
            kept.Add(Wall(r, "SeeThrough", new Vector3(1, 0, 3), material: new Material(new Color(1, 1, 1, 0.5f))));
            // Has the same look as the merged pair; only the added component sets it apart.
            var moving = Wall(r, "Sliding", new Vector3(1, 0, 4));
            moving.AddComponent<Slider>();
            kept.Add(moving);
            kept.Add(Wall(r, "OtherColour", new Vector3(1, 0, 5), material: new Material(new Color(0.2f, 0.3f, 0.4f))));
            // Again the look of the pair, so it is the layer alone that keeps it out.
            var ground = Wall(r, "Ground", new Vector3(1, 0, 6));
            ground.Layer = Layers.Ground;
            kept.Add(ground);
            // Far apart: two cells, one surface each, so neither is worth a batch.
            kept.Add(Wall(r, "FarA", new Vector3(0, 0, 40), material: new Material(Color.Red)));
            kept.Add(Wall(r, "FarB", new Vector3(0, 0, 60), material: new Material(Color.Red)));
            StaticBatching.Bake(r);
        }).Start();
        test.Step();

        // A single batch with two sources accounts for Same1 and Same2. It also shows that neither
        // the red walls nor any other leftover formed a second batch.
        var batch = Assert.Single(root.GetComponentsInChildren<StaticBatch>());
        Assert.Equal(2, batch.SourceCount);
        // The switched-off wall is skipped here because an inactive object is not drawn, batched
        // or not.
        foreach (var sceneObject in kept.Where(o => o.ActiveInHierarchy))
            Assert.True(IsDrawn(test, sceneObject), sceneObject.Name);
        kept[1].SetActive(true);
        Assert.True(IsDrawn(test, kept[1]));
    }

    /// <summary>
    /// Bakes two walls of one look, 3 apart, under an anchor at the origin, and runs a frame so
    /// that tests start from a batch already in use. The engine is handed over running: the caller
    /// has to dispose of it, which the tests do with a using declaration right after the call.
    /// </summary>
    static (TestEngine Test, SceneObject Anchor, SceneObject A, SceneObject B, StaticBatch Batch) TwoWalls()
    {
        SceneObject anchor = null!, a = null!, b = null!;
        var test = new TestEngine(_ =>
        {
            anchor = new SceneObject("Hole");
            a = Wall(anchor.Transform, "A", new Vector3(0, 0, 0));
            b = Wall(anchor.Transform, "B", new Vector3(3, 0, 0));
            StaticBatching.Bake(anchor.Transform);
        }).Start();
        test.Step();
        return (test, anchor, a, b, anchor.GetComponentInChildren<StaticBatch>()!);
    }

    /// <summary>
    /// Each text must match a case in the switch below. One without a case would change nothing,
    /// and the test would fail because the batch stays whole.
    /// </summary>
    public static TheoryData<string> Breaks => ["switched off", "renderer off", "moved", "material swapped", "colour changed", "destroyed"];

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_surface_that_changes_after_all_dissolves_its_batch_and_the_rest_draw_on_their_own(string change)
    {
        var (test, _, a, b, batch) = TwoWalls();
        using var _ = test;
        // Fetched before the change, because in the "destroyed" case the object is gone by the
        // time the drawn list is searched for its renderer.
        var renderer = a.GetComponent<MeshRenderer>()!;
        switch (change)
        {
            case "switched off": a.SetActive(false); break;
            case "renderer off": renderer.Enabled = false; break;
            case "moved": a.Transform.LocalPosition += new Vector3(0, 0, 0.5f); break;
            case "material swapped": renderer.Material = new Material(Color.Red); break;
            // Changes the material in place, without assigning a new one to the renderer, so the
            // batch has to notice more than a swapped reference.
            case "colour changed": renderer.Material!.Color = Color.Red; break;
            case "destroyed": a.Destroy(); break;
        }
        // By the end of these two frames the batch must have noticed the change and its own object
        // must be gone.
        test.Step(2);

        Assert.True(batch.IsDissolved);
        Assert.False(batch.SceneObject.IsAlive());
        Assert.True(IsDrawn(test, b));
        // In these three cases A is still switched on and draws beside B, which makes 2 renderers;
        // in the others only B is left, which makes 1.
        var drawnA = change is "moved" or "material swapped" or "colour changed";
        Assert.Equal(drawnA, Drawn(test).Contains(renderer));
        Assert.Equal(drawnA ? 2 : 1, Drawn(test).Length);
        if (!drawnA)
            return;
        // From then on the surface is an ordinary one.
        a.SetActive(false);
        Assert.DoesNotContain(renderer, Drawn(test));
    }

    [Fact]
    public void A_batch_goes_off_moves_and_comes_back_with_its_anchor_without_dissolving()
    {
        var (test, anchor, a, _, batch) = TwoWalls();
        using var _ = test;
        // Switches off both walls and their batch together. A single wall switched off would
        // dissolve the batch; the whole anchor going off must not.
        anchor.SetActive(false);
        test.Step();
        Assert.Empty(Drawn(test));
        anchor.SetActive(true);
        // Moving the anchor changes the walls' world places but not their places under it, so this
        // must not count as a moved wall.
        anchor.Transform.Position = new Vector3(5, -12, 3);
        anchor.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        test.Step(2);

        Assert.False(batch.IsDissolved);
        // Exactly one renderer: the walls must not have come back on their own beside the batch.
        Assert.Equal([batch.GetComponent<MeshRenderer>()!], Drawn(test));
        // The merged corners went with the anchor: the batch's first corner is still wall A's.
        var merged = batch.GetComponent<MeshRenderer>()!;
        var corner = Vector3.Transform(merged.Mesh!.Vertices[0], merged.Transform.LocalToWorld);
        var expected = Vector3.Transform(a.GetComponent<MeshRenderer>()!.Mesh!.Vertices[0], a.Transform.LocalToWorld);
        Assert.True(Vector3.Distance(expected, corner) < 1e-4f);
    }

    [Fact]
    public void A_scene_torn_down_with_its_batches_leaves_nothing_drawn_and_dissolves_nothing()
    {
        var (test, _, _, _, batch) = TwoWalls();
        using var _ = test;
        // The load tears down the scene holding the walls and their batch. The variable still
        // refers to that old batch, whose flag has to stay false although its walls were
        // destroyed, unlike when one wall is destroyed by itself.
        test.Engine.Scenes.LoadScene("Test");
        test.Step(2);
        Assert.False(batch.IsDissolved);
        // Anything left over from the old scene, batch or wall, would raise this count above one.
        Assert.Single(Drawn(test));
    }

    [Fact]
    public void A_copy_of_a_baked_room_draws_its_own_surfaces_and_leaves_the_batch_to_the_original()
    {
        var (test, anchor, _, _, batch) = TwoWalls();
        using var _ = test;
        var copy = SceneObject.Instantiate(anchor);
        test.Step(2);
        Assert.False(batch.IsDissolved);
        Assert.Empty(copy.GetComponentsInChildren<StaticBatch>());
        // The original's batch counts as one and the copy's two walls as two, since the copy has
        // no batch to draw them.
        Assert.Equal(3, Drawn(test).Length);
        Assert.Contains(batch.GetComponent<MeshRenderer>()!, Drawn(test));
    }

    [Fact]
    public void A_batch_is_culled_by_its_own_bounds()
    {
        SceneObject root = null!, eye = null!;
        using var test = new TestEngine(_ =>
        {
            root = new SceneObject("Corridor");
            // Four pieces at z = 20, 22, 24 and 26, straight ahead of a camera that stands at the
            // origin and looks along +Z.
            for (var z = 0; z < 4; z++)
                Wall(root.Transform, "Piece", new Vector3(0, 1.5f, 20 + 2 * z));
            eye = new SceneObject("Eye");
            eye.AddComponent<Camera>(c => c.FarClip = 100);
            StaticBatching.Bake(root.Transform);
        }).Start();
        var merged = Assert.Single(root.GetComponentsInChildren<StaticBatch>()).GetComponent<MeshRenderer>()!;
        // The sphere is in the mesh's own space, so its centre is moved into the world. The radius
        // is used as it is, which holds because nothing in this scene is scaled.
        var (center, radius) = ViewVolume.SphereOf(merged.Mesh!);
        var world = Vector3.Transform(center, merged.Transform.LocalToWorld);
        var camera = eye.GetComponent<Camera>()!;

        // A new volume is built for each check, so each one sees the camera's current turn and far
        // clip.
        Assert.True(new ViewVolume(camera, 16f / 9).Touches(world, radius, out var depth));
        Assert.InRange(depth, 20, 27);
        // Sorted near to far, a batch goes when its farthest piece (at 26 m) would have.
        Assert.Equal(26, new ViewVolume(camera, 16f / 9).FarthestDepth(merged.Parts!, merged.Transform.LocalToWorld), 3);
        eye.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Assert.False(new ViewVolume(camera, 16f / 9).Touches(world, radius, out _));
        eye.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.False(new ViewVolume(camera, 16f / 9).Touches(world, radius, out _));
        // Facing the pieces again, but with the view ending at 10, well short of the nearest piece
        // at 20.
        camera.FarClip = 10;
        eye.Transform.LocalEulerAngles = Vector3.Zero;
        Assert.False(new ViewVolume(camera, 16f / 9).Touches(world, radius, out _));
    }
}
