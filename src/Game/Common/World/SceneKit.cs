/*
 * Assembles scenery from short calls that each hang one object, or a whole room, under a parent.
 * The solid shapes all pass through Shape, which creates the rendered object and marks it static;
 * Picture and Room are in turn made of boxes. Groups and lights are placed in their parent's local
 * space, so a builder can lay out a group around its own origin and move or turn the whole by the
 * group. Matte and Glow make the materials the shapes take.
 */
namespace WexaVelm.Game.Common.World;

/// <summary>Small helpers the night's scene builders share: shapes, lights and rooms under a parent.</summary>
internal static class SceneKit
{
    public static SceneObject Group(string name, Transform parent, Vector3 position, float yaw = 0) => Place(new SceneObject(name, parent), position, yaw);

    /// <summary>A group at the root of <paramref name="scene"/>.</summary>
    public static SceneObject Group(Scene scene, string name, Vector3 position, float yaw = 0) => Place(new SceneObject(scene, name), position, yaw);

    /// <summary>
    /// Both Group overloads end here. A yaw of zero leaves the new object's rotation untouched, and
    /// the same object is returned so the call can be used as an expression.
    /// </summary>
    static SceneObject Place(SceneObject group, Vector3 position, float yaw)
    {
        group.Transform.LocalPosition = position;
        if (yaw != 0)
            group.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return group;
    }

    /// <summary>
    /// Marks the result static, so it suits pieces that stay where they are put; something that
    /// moves needs an object built another way.
    /// </summary>
    public static SceneObject Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3? degrees = null) =>
        MeshRenderer.CreateObject(parent, name, mesh, material, position, degrees).AsStatic();

    /// <summary>
    /// The size goes into the mesh and not into the transform's scale, so children hung on the box
    /// are not stretched by it.
    /// </summary>
    public static SceneObject Box(Transform parent, string name, Vector3 position, Vector3 size, Material material, Vector3? degrees = null) =>
        Shape(parent, name, PrimitiveMesh.Box(size), material, position, degrees);

    public static SceneObject Cylinder(Transform parent, string name, Vector3 position, float radius, float height, Material material, Vector3? degrees = null, int segments = 20) =>
        Shape(parent, name, PrimitiveMesh.Cylinder(radius, height, segments), material, position, degrees);

    public static SceneObject Sphere(Transform parent, string name, Vector3 position, float radius, Material material, int segments = 16) =>
        Shape(parent, name, PrimitiveMesh.Sphere(radius, segments), material, position);

    public static SceneObject Cone(Transform parent, string name, Vector3 position, float radius, float height, Material material, Vector3? degrees = null) =>
        Shape(parent, name, PrimitiveMesh.Cone(radius, height, 20), material, position, degrees);

    /// <summary>A picture hung flat on a wall that faces -z (toward the inside of a room whose wall is at +z).</summary>
    public static SceneObject Picture(Transform parent, string name, Vector3 position, Vector2 size, Material material, float yaw = 0, float tilt = 0) =>
        Box(parent, name, position, new Vector3(size.X, size.Y, 0.015f), material, new Vector3(tilt, yaw, 0));

    /// <summary>
    /// Only the position is set on the object, since a point light shines the same in every
    /// direction and needs no rotation.
    /// </summary>
    public static Light PointLight(Transform parent, string name, Vector3 position, Color color, float intensity, float range)
    {
        var lamp = new SceneObject(name, parent);
        lamp.Transform.LocalPosition = position;
        return lamp.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
        });
    }

    /// <summary>A spot light at <paramref name="position"/> shining at <paramref name="target"/> (both local to the parent).</summary>
    public static Light SpotLight(Transform parent, string name, Vector3 position, Vector3 target, Color color, float intensity, float range, float angle)
    {
        var lamp = new SceneObject(name, parent);
        lamp.Transform.LocalPosition = position;
        // LookAt takes a world point, so the local target is converted first: under an unturned,
        // unscaled parent at (10, 0, 0), target (0, 0, 2) becomes (10, 0, 2). The position must
        // already be set, because the direction is measured from it.
        lamp.Transform.LookAt(parent.TransformPoint(target));
        return lamp.AddComponent<Light>(l =>
        {
            l.Type = LightType.Spot;
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
            l.SpotAngle = angle;
        });
    }

    /// <summary>
    /// A closed box room centred on x and z of <paramref name="center"/>, floor at its y: floor,
    /// ceiling and four walls as slabs of <paramref name="thickness"/> outside the inner size.
    /// </summary>
    public static void Room(Transform parent, Vector3 center, Vector3 inner, Material floor, Material walls, Material ceiling, float thickness = 0.2f)
    {
        var half = inner / 2;
        // The walls are centred at half height, while center itself lies on the floor.
        var c = center + new Vector3(0, half.Y, 0);
        // Sunk by half its thickness so that its top is exactly at center's y. An inner size of 6
        // x 3 x 8 with thickness 0.2 gives a slab of 6.4 x 0.2 x 8.4, which reaches under the
        // walls.
        Box(parent, "Floor", center + new Vector3(0, -thickness / 2, 0), new Vector3(inner.X + 2 * thickness, thickness, inner.Z + 2 * thickness), floor);
        Box(parent, "Ceiling", center + new Vector3(0, inner.Y + thickness / 2, 0), new Vector3(inner.X + 2 * thickness, thickness, inner.Z + 2 * thickness), ceiling);
        // Moved out by half a thickness to keep the inner size free: with inner.Z = 8 and
        // thickness 0.2 the wall's centre is 4.1 from the middle and its inside face at 4.
        Box(parent, "WallFar", c + new Vector3(0, 0, half.Z + thickness / 2), new Vector3(inner.X, inner.Y, thickness), walls);
        Box(parent, "WallNear", c - new Vector3(0, 0, half.Z + thickness / 2), new Vector3(inner.X, inner.Y, thickness), walls);
        Box(parent, "WallLeft", c - new Vector3(half.X + thickness / 2, 0, 0), new Vector3(thickness, inner.Y, inner.Z), walls);
        Box(parent, "WallRight", c + new Vector3(half.X + thickness / 2, 0, 0), new Vector3(thickness, inner.Y, inner.Z), walls);
    }

    /// <summary>
    /// The repeat applies to both axes, so 3 tiles the texture three times each way whatever the
    /// proportions of the surface.
    /// </summary>
    public static Material Matte(Color color, Texture2D? texture = null, float repeat = 1) =>
        new(color) { MainTexture = texture, TextureScale = new Vector2(repeat, repeat) };

    /// <summary>
    /// Sets the material only and creates no light object; a lamp that should light its
    /// surroundings also needs PointLight or SpotLight.
    /// </summary>
    public static Material Glow(Color color, Color emission) => new(color) { Emission = emission };
}
