/*
 * Checks how SceneObject.Instantiate copies the fields of a template's components: references
 * inside the template must be redirected into the copy, references outside it kept, and plain data
 * duplicated. Both tests build a template in the TestEngine callback, which runs during Start, and
 * hold it in a local so that it can be instantiated and compared afterwards. The nested components
 * carry the field shapes being tested.
 */
namespace WexaVelm.Platform.Tests.SceneGraph;

public sealed class TemplateCopyTests
{
    [Serializable]
    public sealed class Settings
    {
        public float Speed = 1;
        public Transform? Target;
    }

    /// <summary>A value record without a parameterless constructor.</summary>
    [Serializable]
    public sealed record Tuning(float Reach, int[] Steps);

    sealed class Arm : Component
    {
        public Tuning Tuning = new(2, [1, 2]);
    }

    sealed class Body : Component
    {
        public Transform? Head;
        public Body? Self;
        public Transform? Outside;
        public Settings Config = new();
        public List<Transform> Parts = [];
        public int CreateCalls;

        protected override void OnCreate() => CreateCalls++;
    }

    [Fact]
    public void A_copy_points_into_itself_copies_value_records_and_keeps_outside_references()
    {
        Body? original = null;
        Transform? outside = null;
        using var test = new TestEngine(_ =>
        {
            outside = new SceneObject("World").Transform;
            var template = SceneObject.CreateTemplate("Robot");
            var head = new SceneObject("Head", template.Transform);
            head.Transform.LocalPosition = new Vector3(0, 2, 0);
            original = template.AddComponent<Body>(b =>
            {
                b.Head = head.Transform;
                b.Outside = outside;
                b.Config.Speed = 3;
                b.Config.Target = head.Transform;
                b.Parts.Add(head.Transform);
            });
            // Set after AddComponent returns, because the component cannot name itself through a
            // local that is still being assigned.
            original.Self = original;
        }).Start();

        // Adding a component to a template does not run OnCreate; the copy's count of 1 below
        // comes from Instantiate.
        Assert.Equal(0, original!.CreateCalls);
        var copy = SceneObject.Instantiate(original.SceneObject, new Vector3(5, 0, 0), Quaternion.Identity);
        var body = copy.GetComponent<Body>()!;

        Assert.Equal(1, body.CreateCalls);
        Assert.NotSame(original.Head, body.Head);
        Assert.Same(copy.Transform.Find("Head"), body.Head);
        Assert.Same(body, body.Self);
        Assert.Same(outside, body.Outside);
        Assert.NotSame(original.Config, body.Config);
        Assert.Equal(3, body.Config.Speed);
        Assert.Same(body.Head, body.Config.Target);
        Assert.Same(body.Head, Assert.Single(body.Parts));
        // The head keeps its local (0, 2, 0) under a root placed at (5, 0, 0) without rotation,
        // which gives (5, 2, 0).
        Assert.Equal(new Vector3(5, 2, 0), body.Head!.Position);
        Assert.True(original.SceneObject.IsTemplate);
        Assert.False(copy.IsTemplate);
    }

    [Fact]
    public void A_value_record_without_a_parameterless_constructor_is_copied_by_value()
    {
        Arm? original = null;
        using var test = new TestEngine(_ =>
        {
            var template = SceneObject.CreateTemplate("Arm");
            original = template.AddComponent<Arm>(a => a.Tuning = new Tuning(4, [3, 5]));
        }).Start();

        var copy = SceneObject.Instantiate(original!.SceneObject).GetComponent<Arm>()!;

        // The values differ from Arm's initial 2 and [1, 2], so a copy that merely ran the field
        // initializer would fail. The array inside the record must be a new one too, not shared.
        Assert.NotSame(original.Tuning, copy.Tuning);
        Assert.Equal(4, copy.Tuning.Reach);
        Assert.NotSame(original.Tuning.Steps, copy.Tuning.Steps);
        Assert.Equal([3, 5], copy.Tuning.Steps);
    }
}
