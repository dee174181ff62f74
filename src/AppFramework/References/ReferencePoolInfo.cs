namespace AppFramework;

/// <summary>The statistics of one pooled class.</summary>
public readonly record struct ReferencePoolInfo(
    Type Type,
    int UnusedReferenceCount,
    int UsingReferenceCount,
    int AcquireReferenceCount,
    int ReleaseReferenceCount,
    int AddReferenceCount,
    int RemoveReferenceCount);
