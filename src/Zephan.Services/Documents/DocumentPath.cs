namespace Zephan.Services;

/// <summary>
/// Where a document or a collection lies: names between slashes, a collection at an odd depth and a document at an even
/// one. A path is only ever data: it names no file and is never part of a query's text.
/// </summary>
public readonly record struct DocumentPath
{
    DocumentPath(string[] segments) => Segments = segments;

    public IReadOnlyList<string> Segments { get; }

    public bool IsDocument => Segments.Count % 2 == 0;

    /// <summary>The last name: a document's id, or a collection's name.</summary>
    public string Id => Segments[^1];

    /// <summary>The collection of a document, or the document that holds a collection; none at the root.</summary>
    public DocumentPath? Parent => Segments.Count > 1 ? new DocumentPath([.. Segments.Take(Segments.Count - 1)]) : null;

    /// <summary>Reads "/a/b/c" or "a/b/c". A leading slash is optional; an empty name is not allowed.</summary>
    /// <exception cref="ArgumentException">The text is not a path.</exception>
    public static DocumentPath Parse(string text)
    {
        var segments = text.TrimStart('/').Split('/');
        if (segments.Any(segment => !IsName(segment)))
            throw new ArgumentException($"'{text}' is not a document path.", nameof(text));
        return new DocumentPath(segments);
    }

    public static bool TryParse(string text, out DocumentPath path)
    {
        var segments = text.TrimStart('/').Split('/');
        path = segments.All(IsName) ? new DocumentPath(segments) : default;
        return segments.All(IsName);
    }

    /// <summary>A document of this collection, or a collection of this document.</summary>
    public DocumentPath Child(string name) =>
        IsName(name) ? new DocumentPath([.. Segments, name]) : throw new ArgumentException($"'{name}' is not a name.", nameof(name));

    public override string ToString() => "/" + string.Join('/', Segments);

    public bool Equals(DocumentPath other) => ToString() == other.ToString();

    public override int GetHashCode() => ToString().GetHashCode(StringComparison.Ordinal);

    static bool IsName(string name) => name.Length is > 0 and <= 1500 && name is not "." and not ".."
        && !name.Any(char.IsControl);
}
