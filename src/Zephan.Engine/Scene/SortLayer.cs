namespace Zephan.Engine;

/// <summary>The layers of the drawing order, from back to front.</summary>
public enum SortLayer
{
    Default,
    Ball,
    Attachment,
    Effect,
    Prop,
    UI,
}
