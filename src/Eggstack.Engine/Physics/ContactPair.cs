/*
 * Sorts two collider ids on construction, so (7, 3) and (3, 7) become equal values and compare
 * alike.
 */
namespace Eggstack.Engine.Physics;

/// <summary>Two colliders in contact, named by their physics ids, the lower id first.</summary>
internal readonly record struct ContactPair : IComparable<ContactPair>
{
    public ContactPair(int first, int second)
    {
        if (first == second)
            throw new ArgumentException($"A collider cannot touch itself (id {first}).");
        (A, B) = first < second ? (first, second) : (second, first);
    }

    public int A { get; }

    public int B { get; }

    public bool Involves(int id) => A == id || B == id;

    /// <summary>
    /// Call only with an id the pair involves; any other id gets A back.
    /// </summary>
    public int Other(int id) => id == A ? B : A;

    /// <summary>
    /// B decides only when A ties: (1, 9) precedes (2, 3).
    /// </summary>
    public int CompareTo(ContactPair other) => A != other.A ? A.CompareTo(other.A) : B.CompareTo(other.B);
}
