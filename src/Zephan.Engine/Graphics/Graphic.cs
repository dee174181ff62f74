namespace Zephan.Engine;

/// <summary>A component that is drawn.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the graphic's own colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Of this graphic alone; <see cref="Node.Alpha"/> fades a subtree.</summary>
    public float Alpha { get => Tint.A; set => Tint = Tint.WithAlpha(value); }

    /// <summary>Adds its light to what is behind it.</summary>
    public bool Glows { get; set; }

    /// <summary>Nothing is drawn outside this, in the node's own units. <see cref="Rect.Everything"/> is never culled.</summary>
    public virtual Rect Bounds => Node.Rect;

    /// <summary>
    /// How far, in its node's units, the fastest of what it draws moves each second while the node stands still, for
    /// one that moves on its own without changing its <see cref="AddLook">look</see>.
    /// </summary>
    internal virtual float Drift => 0;

    /// <summary>
    /// How far from the centre of its bounds what it draws reaches, as a share of the way to their corners: less than
    /// one for a round thing, which turns through fewer pixels than its corners would.
    /// </summary>
    internal virtual float Reach => 1;

    /// <summary>
    /// How much it hides of what lies behind it, evenly over all of its bounds: 1 for a solid fill, 0 for one that
    /// leaves holes or shapes of its own.
    /// </summary>
    internal virtual float Cover => 0;

    /// <summary>
    /// Whether it draws nothing at all now, as a spray whose sparks have all died out: it is then left out of the order
    /// in which the screen is drawn, and costs nothing while it waits for its next burst.
    /// </summary>
    internal virtual bool IsBlank => false;

    /// <summary>Whether it draws in pieces that lie far apart within its bounds, such as a spray of sparks.</summary>
    internal virtual bool IsInPieces => false;

    internal void DrawWith(Brush brush) => Draw(brush);

    /// <summary>The bounds of each piece, in its node's units, for one drawn <see cref="IsInPieces">in pieces</see>.</summary>
    internal virtual void AddPieces(List<Rect> pieces) { }

    /// <summary>
    /// Adds to a hash all of its own that decides what it draws, beyond its node's place, its bounds and the fade, so
    /// that a screen on which nothing has changed is not drawn again. One that moves on its own adds what moves it.
    /// </summary>
    internal virtual void AddLook(ref HashCode look)
    {
        look.Add(Tint);
        look.Add(Glows);
    }

    /// <summary>Keeps what it has drawn, which is still shown on a part of the screen that is not drawn again.</summary>
    internal virtual void Keep() { }

    /// <summary>
    /// Counts what the texts and pictures of a tree have drawn as shown now, for a tree that waits a tap away with them
    /// drawn ahead: unshown, they would be let go after a while as any drawing is, and the frames that first show the
    /// tree would draw them all again on the game's thread. Those hidden within the tree are left. Draws nothing, and
    /// allocates nothing.
    /// </summary>
    public static void KeepDrawn(Node root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
                graphic.Keep();
        }

        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                KeepDrawn(children[i]);
        }
    }

    internal virtual Graphic Likeness() => (Graphic)Unattached();

    protected abstract void Draw(Brush brush);
}
