using System.Numerics;
using WexaVelm.Platform.Collision;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// Merges the surfaces of a built scene that never change into fewer, larger meshes: on software
/// GL every draw call costs the main thread some 16 µs of submission, and Raylib has no batching of
/// its own for meshes. Surfaces of <see cref="SceneObject.IsStatic"/> objects that look the same
/// (colour, emission, picture, lit or not) and share a layer are merged per cell of at most
/// <see cref="CellSize"/> metres each way, in the space of their nearest non-static ancestor (the anchor):
/// the batch hangs under the anchor, so it moves and switches with it, while the surfaces below keep
/// their objects, colliders and names. Each batch is culled by its own bounds; lamps are chosen for it
/// by the spheres of the surfaces it merged (<see cref="MeshRenderer.Parts"/>), so it takes the lamps
/// they took, and a cell keeps that choice local.
/// </summary>
public static class StaticBatching
{
    /// <summary>
    /// 12 m: a room of the building, the office with its doorways, or two 6 m pieces of a corridor
    /// wall. A batch takes the lamps its surfaces took (tested by their own spheres), and in a cell
    /// that size they are mostly the same lamps: in "velm" seven batches in ten are reached by no
    /// more lamps than their most-lit surface, the rest by one more. Larger cells would light more
    /// pixels by lamps that give them nothing and be culled less often; smaller ones would split rooms.
    /// </summary>
    public const float CellSize = 12f;

    /// <summary>Marks the object static and hands it back, for builders that place and mark in one line.</summary>
    public static SceneObject AsStatic(this SceneObject sceneObject)
    {
        sceneObject.IsStatic = true;
        return sceneObject;
    }

    /// <summary>Bakes every root of <paramref name="scene"/> once its builder is done (<see cref="Bake"/>); the batches made.</summary>
    public static IReadOnlyList<StaticBatch> BakeBuiltScene(Scene scene, float cellSize = CellSize)
    {
        var batches = new List<StaticBatch>();
        foreach (var root in scene.Roots.ToArray())
            batches.AddRange(Bake(root.Transform, cellSize));
        scene.Engine.Log.Info($"Static batching: {batches.Sum(b => b.SourceCount)} surfaces merged into {batches.Count} batches.");
        return batches;
    }

    /// <summary>
    /// Merges the static surfaces under <paramref name="root"/> (itself included) and returns the
    /// batches made. A surface stays on its own when it is switched off, see-through, drawn by a
    /// custom shader, on an object that carries behaviour of its own (anything but its renderer and
    /// colliders: that behaviour may move or switch it), or alone in its group. Call it once a
    /// builder has placed everything.
    /// </summary>
    public static IReadOnlyList<StaticBatch> Bake(Transform root, float cellSize = CellSize)
    {
        var groups = new Dictionary<GroupKey, List<Candidate>>();
        var order = new List<GroupKey>();
        foreach (var renderer in root.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (!Mergeable(renderer, out var anchor))
                continue;
            var mesh = renderer.Mesh!;
            var material = renderer.Material!;
            var relative = renderer.Transform.LocalToWorld * (anchor?.WorldToLocal ?? Matrix4x4.Identity);
            var key = new GroupKey(anchor, renderer.SceneObject.Layer, SurfaceLook.Of(material));
            if (!groups.TryGetValue(key, out var candidates))
            {
                groups[key] = candidates = [];
                order.Add(key);
            }
            var source = new StaticBatch.Source(renderer, mesh, mesh.Version, material, SurfaceLook.Of(material), material.TextureScale, relative);
            candidates.Add(new Candidate(source, BoxIn(mesh, relative)));
        }

        var batches = new List<StaticBatch>();
        foreach (var key in order)
        {
            foreach (var cell in Cells(groups[key], cellSize))
            {
                if (cell.Count >= 2)
                    batches.Add(Make(key, cell, batches.Count));
            }
        }
        return batches;
    }

    /// <summary>
    /// Gathers surfaces into cells: each surface joins the first cell whose box, grown to hold it,
    /// stays within <paramref name="cellSize"/> each way, else starts its own. A cell follows the
    /// building (a corridor's two walls stay together) where a fixed grid would cut rooms in half.
    /// </summary>
    static List<List<StaticBatch.Source>> Cells(List<Candidate> candidates, float cellSize)
    {
        candidates.Sort(static (a, b) =>
        {
            var x = a.Min.X.CompareTo(b.Min.X);
            return x != 0 ? x : a.Min.Z != b.Min.Z ? a.Min.Z.CompareTo(b.Min.Z) : a.Min.Y.CompareTo(b.Min.Y);
        });
        var cells = new List<(Vector3 Min, Vector3 Max, List<StaticBatch.Source> Sources)>();
        foreach (var candidate in candidates)
        {
            var cell = cells.FindIndex(c => Vector3.Max(c.Max, candidate.Max) - Vector3.Min(c.Min, candidate.Min) is var size
                && size.X <= cellSize && size.Y <= cellSize && size.Z <= cellSize);
            if (cell < 0)
            {
                cells.Add((candidate.Min, candidate.Max, [candidate.Source]));
                continue;
            }
            var (min, max, sources) = cells[cell];
            sources.Add(candidate.Source);
            cells[cell] = (Vector3.Min(min, candidate.Min), Vector3.Max(max, candidate.Max), sources);
        }
        return cells.ConvertAll(c => c.Sources);
    }

    // The surface's box in the anchor's space.
    static (Vector3 Min, Vector3 Max) BoxIn(Mesh mesh, Matrix4x4 relative)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            var p = Vector3.Transform(v, relative);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    static bool Mergeable(MeshRenderer renderer, out Transform? anchor)
    {
        anchor = null;
        var owner = renderer.SceneObject;
        if (!owner.IsStatic || !owner.ActiveInHierarchy || !renderer.Enabled || renderer.IsDestroyed || renderer.BakedInto is not null)
            return false;
        if (renderer.Mesh is not { } mesh || mesh.Indices.Length < 3 || renderer.Material is not { } material)
            return false;
        if (material.Shader is not null || material.Color.A < 0.999f || material.Floats.Count + material.Vectors.Count + material.Textures.Count > 0)
            return false;
        foreach (var component in owner.Components)
        {
            if (component is not MeshRenderer and not Collider)
                return false;
        }
        // The surface may have only one renderer: a second one would need its own batch entry.
        if (owner.GetComponents<MeshRenderer>().Count != 1)
            return false;
        anchor = owner.Transform.Parent;
        while (anchor is not null && anchor.SceneObject.IsStatic)
            anchor = anchor.Parent;
        return true;
    }

    static StaticBatch Make(GroupKey key, List<StaticBatch.Source> sources, int index)
    {
        var mesh = Merge($"Static batch {index}", sources);
        var look = key.Look;
        var material = new Material(look.Color) { Emission = look.Emission, MainTexture = look.Texture, Unlit = look.Unlit };
        var holder = new SceneObject($"StaticBatch{index}", key.Anchor) { Layer = key.Layer };
        holder.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.Parts = [.. sources.Select(PartSphere)];
        });
        var batch = holder.AddComponent<StaticBatch>(b => b.Init(key.Anchor, sources));
        foreach (var source in sources)
        {
            source.Renderer.BakedInto = batch;
            // A surface that is already drawing steps aside at once; one still being built never starts.
            RendererSystem.Of(source.Renderer.SceneObject.Engine)?.Track(source.Renderer, false);
        }
        return batch;
    }

    static Vector4 PartSphere(StaticBatch.Source source)
    {
        var (center, radius) = ViewVolume.SphereOf(source.Mesh);
        return new Vector4(Vector3.Transform(center, source.Relative), radius * ViewVolume.LargestScale(source.Relative));
    }

    /// <summary>
    /// One mesh in the anchor's space: positions and normals carried over (normals by the inverse
    /// transpose, unnormalised, as the shader does it), the picture's repeat folded into the texture
    /// coordinates, and the corners of mirrored surfaces swapped so their fronts stay in front.
    /// </summary>
    internal static Mesh Merge(string name, IReadOnlyList<StaticBatch.Source> sources)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var source in sources)
        {
            vertexCount += source.Mesh.Vertices.Length;
            indexCount += source.Mesh.Indices.Length / 3 * 3;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var indices = new int[indexCount];
        int v = 0, k = 0;
        foreach (var source in sources)
        {
            var mesh = source.Mesh;
            var m = source.Relative;
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            var scale = source.TextureScale;
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                vertices[v + i] = Vector3.Transform(mesh.Vertices[i], m);
                normals[v + i] = Vector3.TransformNormal(i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY, normalMatrix);
                var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
                // The picture's rows are flipped on upload and the repeat applied after: keep (1 - v) * scale.
                uvs[v + i] = new Vector2(uv.X * scale.X, 1 - (1 - uv.Y) * scale.Y);
            }
            var mirrored = m.GetDeterminant() < 0;
            var source3 = mesh.Indices.Length / 3 * 3;
            for (var i = 0; i < source3; i += 3)
            {
                indices[k++] = v + mesh.Indices[i];
                indices[k++] = v + mesh.Indices[mirrored ? i + 2 : i + 1];
                indices[k++] = v + mesh.Indices[mirrored ? i + 1 : i + 2];
            }
            v += mesh.Vertices.Length;
        }
        return new Mesh(name, vertices, normals, uvs, indices);
    }

    readonly record struct GroupKey(Transform? Anchor, int Layer, SurfaceLook Look);

    readonly record struct Candidate(StaticBatch.Source Source, Vector3 Min, Vector3 Max)
    {
        public Candidate(StaticBatch.Source source, (Vector3 Min, Vector3 Max) box) : this(source, box.Min, box.Max) { }
    }
}

/// <summary>What a surface's material draws with, the picture's repeat aside (a batch folds that into its texture coordinates).</summary>
internal readonly record struct SurfaceLook(Color Color, Color Emission, Texture2D? Texture, bool Unlit)
{
    public static SurfaceLook Of(Material material) => new(material.Color, material.Emission, material.MainTexture, material.Unlit);
}
