namespace Zephan.UI;

/// <summary>Shades each line of the label on its node from one colour down to another.</summary>
public sealed class TextVerticalGradientTwoColor : Component
{
    (Color Top, Color? Foot) own;

    public Color ColorTop { get; init; } = new(1, 0, 0);

    public Color ColorBottom { get; init; } = new(0, 1, 0);

    Label Text => Node.Require<Label>();

    protected override void OnEnabled()
    {
        own = (Text.Style.Color, Text.Style.FootColor);
        Text.Style = Text.Style with { Color = ColorTop, FootColor = ColorBottom };
    }

    protected override void OnDisabled() => Text.Style = Text.Style with { Color = own.Top, FootColor = own.Foot };
}
