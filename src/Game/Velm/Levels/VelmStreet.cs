using static WexaVelm.Game.Velm.Levels.VelmBlocks;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// The way out of the building: the clinic's back door opens onto a street at night. A pavement
/// under sodium lamps, the kerb, an empty road, a parked car, the houses across with a few lit
/// windows, and over it all the open sky. The player steps out of the door and over the kerb
/// into the road, where the level ends. Laid out from the door's sill, +z away from the building.
/// </summary>
internal static class VelmStreet
{
    const float Width = 32;
    const float Pavement = 4.6f;
    const float Road = 8f;

    public sealed record Built(Transform Kerb);

    public static Built Build(Transform r, Vector3 door)
    {
        var street = new SceneObject("Street", r).Transform;
        var x0 = door.X - Width / 2;
        var x1 = door.X + Width / 2;
        var y = door.Y;
        var z = door.Z;
        var paving = new Color(0.36f, 0.35f, 0.33f);
        var tarmac = new Color(0.12f, 0.12f, 0.13f);
        var brick = new Color(0.32f, 0.2f, 0.16f);
        var render = new Color(0.42f, 0.4f, 0.36f);

        // The clinic's back wall round the door, three storeys of it.
        Slab(street, "ClinicWallL", new Vector3(x0, y, z - 0.2f), new Vector3(door.X - 1.6f, y + 10, z), render, VelmTextures.WallPaint, Lay.Wall);
        Slab(street, "ClinicWallR", new Vector3(door.X + 1.6f, y, z - 0.2f), new Vector3(x1, y + 10, z), render, VelmTextures.WallPaint, Lay.Wall);
        Slab(street, "ClinicWallTop", new Vector3(door.X - 1.6f, y + 3, z - 0.2f), new Vector3(door.X + 1.6f, y + 10, z), render, VelmTextures.WallPaint, Lay.Wall);
        // The door's two leaves, swung out against the wall.
        var leaf = new Material(new Color(0.55f, 0.6f, 0.55f)) { MainTexture = VelmTextures.DoorLeaf };
        Prop(street, "BackDoorL", new Vector3(door.X - 1.35f, y + 1.15f, z + 0.45f), new Vector3(0.06f, 2.3f, 0.8f), leaf, yaw: 12);
        Prop(street, "BackDoorR", new Vector3(door.X + 1.35f, y + 1.15f, z + 0.45f), new Vector3(0.06f, 2.3f, 0.8f), leaf, yaw: -12);

        // One walked surface from the door to the houses across (a seam between slabs catches a
        // walking body); the kerb and the road are laid on it, not in it.
        var kerbZ = z + Pavement;
        var farZ = kerbZ + Road + 0.25f;
        Slab(street, "StreetGround", new Vector3(x0, y - 0.2f, z), new Vector3(x1, y, farZ + 3), paving, VelmTextures.CeilingTiles, Lay.Floor, ground: true);
        Slab(street, "Kerb", new Vector3(x0, y, kerbZ), new Vector3(x1, y + 0.03f, kerbZ + 0.25f), new Color(0.5f, 0.49f, 0.46f), null, Lay.Floor, solid: false);
        Slab(street, "Road", new Vector3(x0, y, kerbZ + 0.25f), new Vector3(x1, y + 0.01f, farZ - 0.25f), tarmac, VelmTextures.Linoleum, Lay.Floor, solid: false);
        for (var x = x0 + 2; x < x1 - 2; x += 4)
            Prop(street, "RoadLine", new Vector3(x, y + 0.015f, kerbZ + 0.25f + Road / 2), new Vector3(1.8f, 0.01f, 0.14f), new Material(new Color(0.7f, 0.68f, 0.6f)));
        Slab(street, "FarKerb", new Vector3(x0, y, farZ - 0.25f), new Vector3(x1, y + 0.03f, farZ), new Color(0.5f, 0.49f, 0.46f), null, Lay.Floor, solid: false);

        // The houses across the road: dark fronts, a few windows still lit at this hour.
        Slab(street, "HousesAcross", new Vector3(x0, y, farZ + 3), new Vector3(x1, y + 9, farZ + 3.3f), brick, VelmTextures.WallPaint, Lay.Wall);
        for (var i = 0; i < 12; i++)
        {
            var wx = x0 + 2 + i * 2.6f;
            for (var storey = 0; storey < 2; storey++)
            {
                var lit = (i * 7 + storey * 3) % 4 == 0;
                // Most lit windows are lamps; one is a screen left on.
                var glow = i == 5 ? new Color(0.45f, 0.6f, 1f) : new Color(1f, 0.72f, 0.38f);
                var glass = lit
                    ? new Material(glow) { Emission = glow, Unlit = true }
                    : new Material(new Color(0.05f, 0.06f, 0.08f));
                Prop(street, lit ? "LitWindow" : "DarkWindow", new Vector3(wx, y + 2.2f + storey * 3.2f, farZ + 2.98f), new Vector3(1.1f, 1.4f, 0.02f), glass);
            }
        }

        // Sodium lamps along the kerb; their light is what the sky is lit by from below.
        var pole = new Material(new Color(0.15f, 0.16f, 0.17f));
        var sodium = new Color(1f, 0.6f, 0.28f);
        foreach (var dx in (ReadOnlySpan<float>)[-9f, 3.5f, 13f])
        {
            var at = new Vector3(door.X + dx, y, kerbZ - 0.4f);
            MeshRenderer.CreateObject(street, "LampPost", PrimitiveMesh.Cylinder(0.07f, 5.2f, 8), pole, at + new Vector3(0, 2.6f, 0));
            Prop(street, "LampArm", at + new Vector3(0, 5.15f, 0.5f), new Vector3(0.08f, 0.08f, 1f), pole);
            VelmHoles.Lamp(street, "StreetLamp", at + new Vector3(0, 5f, 0.95f), sodium, 1.5f, 11);
        }

        // A car left at the far kerb, and a bin on this side.
        var car = new SceneObject("ParkedCar", street);
        car.Transform.Position = new Vector3(door.X + 6, y, farZ - 1.4f);
        Prop(car.Transform, "Body", new Vector3(0, 0.55f, 0), new Vector3(4.2f, 0.8f, 1.8f), new Material(new Color(0.28f, 0.07f, 0.06f)), solid: true);
        Prop(car.Transform, "Cabin", new Vector3(-0.2f, 1.2f, 0), new Vector3(2.2f, 0.6f, 1.6f), new Material(new Color(0.06f, 0.07f, 0.09f)));
        foreach (var wheel in (ReadOnlySpan<Vector3>)[new(-1.3f, 0.3f, 0.9f), new(1.3f, 0.3f, 0.9f), new(-1.3f, 0.3f, -0.9f), new(1.3f, 0.3f, -0.9f)])
            MeshRenderer.CreateObject(car.Transform, "Wheel", PrimitiveMesh.Cylinder(0.3f, 0.2f, 12), pole, wheel, new Vector3(90, 0, 0));
        MeshRenderer.CreateObject(street, "Bin", PrimitiveMesh.Cylinder(0.3f, 0.9f, 12), new Material(new Color(0.16f, 0.24f, 0.16f)), new Vector3(door.X - 4, y + 0.45f, z + 0.6f));

        // Nobody walks off the ends of the street into the fog.
        foreach (var side in (ReadOnlySpan<float>)[x0 - 0.1f, x1 + 0.1f])
        {
            var edge = new SceneObject("StreetEnd", street);
            edge.Transform.Position = new Vector3(side, y + 1.5f, z + 8);
            edge.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f, 3.4f, 16));
        }

        // Out in the road, under the open sky, with the houses ahead.
        var kerb = new SceneObject("StreetKerb", street);
        kerb.Transform.Position = new Vector3(door.X, y, kerbZ + 1.6f);
        return new Built(kerb.Transform);
    }
}
