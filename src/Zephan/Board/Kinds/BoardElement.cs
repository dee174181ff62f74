namespace Zephan.Board;

/// <summary>
/// One kind of thing that the board holds, told once beside its own classes: the rows that it takes in the ball and
/// attachment tables, its views, the level that brings it, its guide and its line in the element list. Every class
/// that derives from this one is found by itself (<see cref="BoardElements"/>); nothing else lists it.
/// </summary>
public abstract class BoardElement
{
    readonly string? description;

    /// <summary>The ball indexes that are this element, as level texts write them.</summary>
    public int[] Balls { get; protected init; } = [];

    /// <summary>The attachments that are this element; each is also its row in the attachment table.</summary>
    public AttachmentType[] Attachments { get; protected init; } = [];

    /// <summary>The level that brings it, at which its guide is shown and from which the element list unlocks it.</summary>
    public int Level { get; protected init; }

    /// <summary>The guide's text at its level, or null for an element without a ball guide.</summary>
    public string? Guide { get; protected init; }

    /// <summary>Whether the guide lifts the attachment above the mask with its ball.</summary>
    public bool GuideLiftsAttachment { get; protected init; }

    /// <summary>Whether the guide lifts only the balls that can be seen, or every one that the level holds.</summary>
    public bool GuideOnScreenOnly { get; protected init; } = true;

    /// <summary>Its name in the element list, or null for one that the list leaves out.</summary>
    public string? Term { get; protected init; }

    /// <summary>What the element list says that it does; by default its guide's text.</summary>
    public string Description { get => description ?? Guide ?? ""; protected init => description = value; }

    /// <summary>The list's picture, back to front: pictures, or rigs at rest, apart by spaces.</summary>
    public string Picture { get; protected init; } = "";

    /// <summary>The sign by which a hand-drawn level writes each of its balls.</summary>
    public IReadOnlyDictionary<char, int> Signs { get; protected init; } = new Dictionary<char, int>();

    /// <summary>What the level editor shows for an attachment whose looks its own view does not give.</summary>
    public IReadOnlyDictionary<AttachmentType, string> EditorPictures { get; protected init; } = new Dictionary<AttachmentType, string>();

    /// <summary>Whether a slot of the board holds this element.</summary>
    public bool Is(BallInfo ball) => Balls.Contains(ball.Index) || Attachments.Contains(ball.AttachmentType);

    /// <summary>Lists its views and the effects that it leaves, under the names that its table rows give.</summary>
    public virtual void AddViews(ElementCatalogue views)
    {
    }

    public override string ToString() => GetType().Name;
}
