namespace Zephan.Services;

/// <summary>The ways a document is written: as <see cref="IDocumentStore.Set"/>, <see cref="IDocumentStore.Merge"/> or <see cref="IDocumentStore.Update"/> do.</summary>
public enum WriteKind
{
    Set,
    Merge,
    Update,
}
