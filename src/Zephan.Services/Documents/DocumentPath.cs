namespace Zephan.Services;

/// <summary>
/// Where a document or a collection lies: names between slashes, a collection at an odd depth and a document at an even
/// one. A path is only ever data: it names no file and is never part of a query's text.
/// </summary>
public readonly record struct DocumentPath
{
    /// <summary>The longest name that a path may hold.</summary>
    public const int MaxNameLength = 1500;

    /// <summary>The most names that a path may hold.</summary>
    public const int MaxDepth = 100;

    DocumentPath(string[] segments) => Segments = segments;

    public IReadOnlyList<string> Segments { get; }

    public bool IsDocument => Segments.Count % 2 == 0;

    /// <summary>The last name: a document's id, or a collection's name.</summary>
    public string Id => Segments[^1];

    /// <summary>The collection of a document, or the document that holds a collection; none at the root.</summary>
    public DocumentPath? Parent => Segments.Count > 1 ? new DocumentPath([.. Segments.Take(Segments.Count - 1)]) : null;

    /// <summary>Reads "/a/b/c" or "a/b/c". A leading slash is optional; an empty name is not allowed.</summary>
    /// <exception cref="ArgumentException">The text is not a path.</exception>
    public static DocumentPath Parse(string text) =>
        TryParse(text, out var path) ? path : throw new ArgumentException($"'{text}' is not a document path.", nameof(text));

    public static bool TryParse(string text, out DocumentPath path)
    {
        var segments = text.TrimStart('/').Split('/');
        var valid = segments.Length <= MaxDepth && segments.All(IsName);
        path = valid ? new DocumentPath(segments) : default;
        return valid;
    }

    /// <summary>A document of this collection, or a collection of this document.</summary>
    /// <exception cref="ArgumentException">The name is not one that a path may hold, such as one with a slash.</exception>
    public DocumentPath Child(string name) =>
        TryChild(name, out var child) ? child : throw new ArgumentException($"'{name}' is not a name.", nameof(name));

    /// <summary>As <see cref="Child"/>, for names that come from saves and documents: false where the name is refused.</summary>
    public bool TryChild(string? name, out DocumentPath child)
    {
        var valid = name is not null && IsName(name) && Segments.Count < MaxDepth;
        child = valid ? new DocumentPath([.. Segments, name!]) : default;
        return valid;
    }

    /// <summary>Whether a name may stand in a path: not empty, "." or "..", without a slash or a control character, and short.</summary>
    public static bool IsName(string name) => name.Length is > 0 and <= MaxNameLength && name is not "." and not ".."
        && !name.Contains('/') && !name.Any(char.IsControl);

    /// <summary>Whether this path lies under <paramref name="ancestor"/>, or is it.</summary>
    public bool IsWithin(DocumentPath ancestor)
    {
        if (Segments.Count < ancestor.Segments.Count)
            return false;
        for (var index = 0; index < ancestor.Segments.Count; index++)
        {
            if (ancestor.Segments[index] != Segments[index])
                return false;
        }

        return true;
    }

    public override string ToString() => "/" + string.Join('/', Segments);

    public bool Equals(DocumentPath other) => ToString() == other.ToString();

    public override int GetHashCode() => ToString().GetHashCode(StringComparison.Ordinal);
}
