namespace Zephan.Services;

/// <summary>What a query selects, in its order, and for a listener how that differs from its previous snapshot.</summary>
/// <param name="FromCache">Answered from what the device kept, not by the store: while offline or failing.</param>
public sealed record QuerySnapshot(IReadOnlyList<DocumentSnapshot> Documents, IReadOnlyList<DocumentChange> Changes, bool FromCache = false)
{
    public bool IsEmpty => Documents.Count == 0;
}
