/*
 * Checks the conversions between Euler angles and quaternions, and that a transform's world values
 * follow from the local values up its parent chain. Fresh, FreshRotation and FreshScale work those
 * values out recursively from the root down, and AssertWorldMatchesLocals compares them with what
 * the transform reports. Tests read a child's world values before they write to it or above it, so
 * that a stale cached value would show up. Comparisons allow for float rounding, for vectors
 * through Vector3Comparer.
 */
namespace WexaVelm.Platform.Tests.SceneGraph;

public sealed class TransformTests
{
    /// <summary>
    /// Angles are in degrees: x is pitch, y is yaw and z is roll. Unturned forward is +Z, so a yaw
    /// of 90 gives +X and a yaw of 180 gives -Z.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // a positive yaw turns forward to the right
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]   // a negative pitch looks up
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_the_way_a_player_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        using var test = new TestEngine().Start();
        var o = new SceneObject("O");
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var forward = o.Transform.Forward;
        // Four decimal places absorb the rounding of sines and cosines that should be exactly 0 or
        // 1.
        Assert.Equal(fx, forward.X, 4);
        Assert.Equal(fy, forward.Y, 4);
        Assert.Equal(fz, forward.Z, 4);
    }

    /// <summary>
    /// Angles come back in the range from 0 up to 360, so 350 must not return as -10. The pitches
    /// stay well below 90, where yaw and roll can no longer be told apart.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 350, 0)]
    [InlineData(45, 135, 0)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.FromQuaternion(q);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void World_values_follow_the_parent_and_reparenting_keeps_the_world_place()
    {
        using var test = new TestEngine().Start();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The local (0, 0, 1) is doubled to (0, 0, 2), the yaw of 90 turns it to (2, 0, 0), and
        // the parent's place adds 10, which gives x = 12 and z = 0.
        Assert.Equal(12f, child.Transform.Position.X, 4);
        Assert.Equal(0f, child.Transform.Position.Z, 4);
        Assert.Equal(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position), new Vector3Comparer());

        // Without a second argument SetParent keeps the world place, so the local position has to
        // change from (0, 0, 1) to about (12, 0, 0). The child also becomes a root, which is why a
        // root path finds it.
        child.Transform.SetParent(null);
        Assert.Equal(12f, child.Transform.Position.X, 4);
        Assert.Same(child, test.Engine.Scenes.FindByPath("/Child"));
        Assert.Same(child.Transform, test.Engine.Scenes.FindByPath("/Child")!.Transform);
    }

    /// <summary>The world matrix made afresh from the local values up the chain, without any cache.</summary>
    static Matrix4x4 Fresh(Transform t)
    {
        // System.Numerics multiplies row vectors from the left, so the leftmost matrix acts first:
        // scale, then rotation, then translation, and after those the parent's matrix. Another
        // order would, for instance, scale the translation as well.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * Fresh(t.Parent);
    }

    /// <summary>
    /// A quaternion product applies its right operand first, so the parent stands on the left, the
    /// reverse of the matrix order in Fresh. Normalizing keeps rounding errors from growing along
    /// the chain.
    /// </summary>
    static Quaternion FreshRotation(Transform t) => t.Parent is null ? t.LocalRotation : Quaternion.Normalize(FreshRotation(t.Parent) * t.LocalRotation);

    /// <summary>
    /// Multiplies component by component and ignores rotation. Under a turned, unevenly scaled
    /// parent the matrix also holds shear, which three numbers cannot express, so this is compared
    /// with LossyScale and not with the matrix.
    /// </summary>
    static Vector3 FreshScale(Transform t) => t.Parent is null ? t.LocalScale : FreshScale(t.Parent) * t.LocalScale;

    static void AssertWorldMatchesLocals(Transform t)
    {
        var expected = Fresh(t);
        var actual = t.LocalToWorld;
        // Compared entry by entry to three decimals, since float products reached by different
        // routes need not agree to the last bit.
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                Assert.Equal(expected[row, column], actual[row, column], 3);
        }
        Assert.Equal(expected.Translation, t.Position, new Vector3Comparer());
        var rotation = FreshRotation(t);
        // A quaternion and its negative are the same rotation, hence the absolute value. The dot
        // product is the cosine of half the angle between the two, so 0.9999 lets through a
        // difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, t.Rotation)) > 0.9999f, $"rotation {t.Rotation} is not {rotation}");
        Assert.Equal(FreshScale(t), t.LossyScale, new Vector3Comparer());
        var inverse = t.WorldToLocal;
        // The transform's own world position is its local origin, so the inverse matrix must take
        // it back to zero.
        Assert.Equal(Vector3.Zero, Vector3.Transform(t.Position, inverse), new Vector3Comparer());
    }

    /// <summary>
    /// Each name must have a case in the switch of the test below; one without would write nothing
    /// and fail at the check that Version has changed.
    /// </summary>
    public static TheoryData<string> ParentWrites => ["position", "rotation", "scale", "grandparent", "reparent", "reparent-then-write", "reparent-keeping-local"];

    /// <summary>
    /// A child under a turned, unevenly scaled parent, read first (so its world values are cached),
    /// then something above it written: every world value must be the one made afresh.
    /// </summary>
    [Theory]
    [MemberData(nameof(ParentWrites))]
    public void World_values_under_turned_unevenly_scaled_parents_follow_every_write_above(string write)
    {
        using var test = new TestEngine().Start();
        var grandparent = new SceneObject("Grandparent").Transform;
        grandparent.LocalPosition = new Vector3(1, 2, 3);
        grandparent.LocalEulerAngles = new Vector3(0, 30, 0);
        grandparent.LocalScale = new Vector3(1, 2, 1);
        var parent = new SceneObject("Parent", grandparent).Transform;
        parent.LocalPosition = new Vector3(0, 1, 4);
        parent.LocalEulerAngles = new Vector3(20, 45, 10);
        parent.LocalScale = new Vector3(2, 0.5f, 3);
        var child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1, -1, 2);
        child.LocalEulerAngles = new Vector3(0, -60, 15);
        child.LocalScale = new Vector3(1.5f, 1, 0.5f);
        var other = new SceneObject("Other").Transform;
        other.LocalPosition = new Vector3(-5, 0, 2);
        other.LocalEulerAngles = new Vector3(0, 90, 30);
        other.LocalScale = new Vector3(0.5f, 4, 2);
        // Passing here first proves the starting state and reads the child's world values before
        // anything is written.
        AssertWorldMatchesLocals(child);
        var version = child.Version;
        // Reading must not raise Version, or the later check for a change would prove nothing.
        Assert.Equal(version, child.Version);

        var before = (child.Position, child.Rotation, child.LossyScale);
        switch (write)
        {
            case "position": parent.Position += new Vector3(0, 3, 0); break;
            case "rotation": parent.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f); break;
            case "scale": parent.LocalScale = new Vector3(1, 3, 0.25f); break;
            case "grandparent": grandparent.LocalEulerAngles = new Vector3(10, 200, 0); break;
            // The local values stay as they are, so the child jumps to a new world place under the
            // other parent.
            case "reparent-keeping-local": child.SetParent(other, worldPositionStays: false); break;
            case "reparent":
            case "reparent-then-write":
                child.SetParent(other);
                Assert.Equal(before.Position, child.Position, new Vector3Comparer());
                Assert.True(MathF.Abs(Quaternion.Dot(before.Rotation, child.Rotation)) > 0.9999f);
                Assert.Equal(before.LossyScale, child.LossyScale, new Vector3Comparer());
                if (write == "reparent-then-write")
                {
                    parent.LocalPosition += Vector3.One; // the old parent: no longer above the child
                    // The new parent is now above the child, so this write must reach world values
                    // that were read a moment ago.
                    other.LocalEulerAngles = new Vector3(0, 10, 0);
                }
                break;
        }
        // Holds for a plain reparent too, where the world place is the same but the parent and the
        // local values are not.
        Assert.NotEqual(version, child.Version);
        AssertWorldMatchesLocals(child);
        AssertWorldMatchesLocals(parent);
        Assert.Equal(child.Parent!.TransformPoint(child.LocalPosition), child.Position, new Vector3Comparer());
    }

    [Fact]
    public void Writing_a_world_position_under_a_turned_scaled_parent_lands_there()
    {
        using var test = new TestEngine().Start();
        var parent = new SceneObject("Parent").Transform;
        parent.LocalEulerAngles = new Vector3(15, 70, -20);
        parent.LocalScale = new Vector3(3, 1, 0.5f);
        var child = new SceneObject("Child", parent).Transform;
        // Reads the position once before the first write, so that the write has to replace a value
        // already worked out.
        _ = child.Position;
        foreach (var target in new[] { new Vector3(4, 5, 6), new Vector3(-1, 0, 2), Vector3.Zero })
        {
            child.Position = target;
            Assert.Equal(target, child.Position, new Vector3Comparer());
            // The rotation is also given in world terms, so the parent's own turn has to be taken
            // out of the local value.
            child.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
            Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f), child.Rotation)) > 0.9999f);
            AssertWorldMatchesLocals(child);
        }
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Equal means less than 0.0001 apart in a straight line, not per component.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
