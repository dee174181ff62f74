namespace AppFramework.Localization;

/// <summary>An outline and a shadow for text of any size and colour. Both are shares of the text's size.</summary>
public sealed record TextMaterial(Color EdgeColor, float Outline = 0.1f, float Shadow = 0.06f)
{
    public TextStyle ApplyTo(TextStyle style) =>
        style with { OutlineColor = EdgeColor, ShadowColor = EdgeColor, Outline = Outline, Shadow = Shadow };
}
