namespace WexaVelm.Platform.Collision;

/// <summary>Two colliders in a fixed order (earlier registered first), so a pair is the same whichever side found it.</summary>
internal readonly record struct ColliderPair
{
    public ColliderPair(Collider a, Collider b)
    {
        (First, Second) = a.Serial <= b.Serial ? (a, b) : (b, a);
    }

    public Collider First { get; }

    public Collider Second { get; }
}
