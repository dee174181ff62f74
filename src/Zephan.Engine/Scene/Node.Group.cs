namespace Zephan.Engine;

// What a node decides for all that lies below it: how it is drawn and whether the pointer finds it.
public sealed partial class Node
{
    float? reach;

    /// <summary>Multiplies the opacity of the whole subtree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the whole subtree without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>
    /// Says that nothing below ever moves at a finger's bidding, as a figure that breathes or clouds that drift do: a
    /// small move or fade of theirs waits to be drawn with what follows it even while the pointer is held down, as it
    /// does while it is not, and the frames of an aim draw only what the aim moves.
    /// </summary>
    public bool MovesOfItsOwn { get; set; }

    /// <summary>Lifts the subtree out of tree order; null keeps that of the parent.</summary>
    public Sorting? Sorting { get; set; }

    /// <summary>Nothing below is drawn or hit outside this node's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// Marks the subtree as one that stands still for long while what lies beneath and above it changes, as controls at
    /// the foot of a screen do beneath a celebration: while none of its graphics changes, moves or fades, the screen is
    /// drawn with a picture kept of them rather than with each of them again.
    /// </summary>
    public bool KeepsStill { get; set; }

    /// <summary>Promises that nothing below reaches farther, in world units, so that the subtree is skipped off screen.</summary>
    public float? Reach
    {
        get => reach;
        set
        {
            if (reach == value)
                return;
            reach = value;
            Parent?.StirChildren();
        }
    }

    /// <summary>Rounds the corners of that clip.</summary>
    public float ClipRadius { get; set; }

    /// <summary>The pointer stops at this node's rectangle, whether or not anything is drawn there.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Given a point in the node's own units, says whether the pointer is caught there.</summary>
    public Func<Vector2, bool>? HitFilter { get; set; }

    /// <summary>The pointer passes through the whole subtree.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Off, the controls of the subtree still catch the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The parent's <see cref="Layout"/> leaves this node where it is.</summary>
    public bool IgnoresLayout { get; set; }

    public bool IsInteractableInTree => Interactable && (Parent?.IsInteractableInTree ?? true);

    public Sorting SortingInTree => Sorting ?? Parent?.SortingInTree ?? default;
}
