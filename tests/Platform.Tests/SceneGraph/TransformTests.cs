/*
 * Pins down the rotation conventions and the parent-child arithmetic of Transform. The first two
 * tests cover Euler angles, as a direction seen through a scene object and as a round trip through
 * a quaternion; the third follows a child's world position through its parent and then through
 * reparenting.
 */
namespace WexaVelm.Platform.Tests.SceneGraph;

public sealed class TransformTests
{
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
        Assert.Equal(fx, forward.X, 4);
        Assert.Equal(fy, forward.Y, 4);
        Assert.Equal(fz, forward.Z, 4);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 350, 0)]
    [InlineData(45, 135, 0)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        // Works on the conversion alone, so no engine is started. The 350 case must come back as
        // 350 and not as the equivalent -10.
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
        // The child's local (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2,
        // 0, 0) and moved by the parent to (12, 0, 0).
        Assert.Equal(12f, child.Transform.Position.X, 4);
        Assert.Equal(0f, child.Transform.Position.Z, 4);
        Assert.Equal(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position), new Vector3Comparer());

        child.Transform.SetParent(null);
        Assert.Equal(12f, child.Transform.Position.X, 4);
        // Without a parent the child is a scene root, so its path loses the "/Parent" prefix.
        Assert.Same(child, test.Engine.Scenes.FindByPath("/Child"));
        Assert.Same(child.Transform, test.Engine.Scenes.FindByPath("/Child")!.Transform);
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Values that count as equal within the tolerance must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
