namespace Vantrel.Engine.Physics;

/// <summary>
/// Two shapes in contact, A registered before B, with what the latest step found and the contact
/// records handed to each side (made once per contact and reused while it lasts).
/// </summary>
internal sealed class ContactPair
{
    public PhysicsShape A { get; private set; } = null!;

    public PhysicsShape B { get; private set; } = null!;

    public long Key { get; private set; }

    public bool IsTrigger { get; set; }

    public int Generation { get; set; }

    public ContactManifold Manifold { get; set; }

    /// <summary>The record given to A's side (naming B), made by the world on first use and kept with the pooled pair.</summary>
    public object? RecordForA { get; set; }

    /// <summary>The record given to B's side (naming A).</summary>
    public object? RecordForB { get; set; }

    public static long KeyOf(PhysicsShape a, PhysicsShape b) => ((long)a.Sequence << 32) | (uint)b.Sequence;

    public void Reset(PhysicsShape a, PhysicsShape b, bool isTrigger, int generation)
    {
        A = a;
        B = b;
        Key = KeyOf(a, b);
        IsTrigger = isTrigger;
        Generation = generation;
    }
}
