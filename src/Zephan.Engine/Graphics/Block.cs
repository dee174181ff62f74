/*
 * Draws one flat fill and reports how far it hides what lies behind.
 */
namespace Zephan.Engine;

/// <summary>Fills its node's rectangle with its tint.</summary>
public sealed class Block : Graphic
{
    public float CornerRadius { get; set; }

    /// <summary>
    /// Rounded corners leave gaps and a glow only adds light, so either counts as hiding nothing.
    /// </summary>
    internal override float Cover => CornerRadius == 0 && !Glows ? Tint.A : 0;

    protected override void Draw(Brush brush) => brush.Fill(Node.Rect, Tint, CornerRadius);

    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(CornerRadius);
    }
}
