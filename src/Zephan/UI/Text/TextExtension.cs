using System.Globalization;

namespace Zephan.UI;

/// <summary>Short ways to restyle a label, and to cut a text that is too long for it.</summary>
public static class TextExtension
{
    extension(Label label)
    {
        public float FontSize { get => label.Style.Size; set => label.Style = label.Style with { Size = value }; }

        public Color Color { get => label.Style.Color; set => label.Style = label.Style with { Color = value }; }

        public void SetMaterialPreset(MaterialPresetName preset) => label.Style = TextPresets.Apply(preset, label.Style);

        /// <summary>Cuts the text to what fits the label's rectangle at full size.</summary>
        public void SetTextWithEllipsis(string value)
        {
            var letters = new StringInfo(value);
            var fitting = letters.LengthInTextElements;
            while (fitting > 1 && !label.Fits(letters.SubstringByTextElements(0, fitting)))
                fitting--;
            label.SetTextWithEllipsis(value, fitting);
        }

        public void SetTextWithEllipsis(string value, int characterVisibleCount)
        {
            var letters = new StringInfo(value);
            label.Text = letters.LengthInTextElements <= Math.Max(characterVisibleCount, 0)
                ? value
                : letters.SubstringByTextElements(0, Math.Max(characterVisibleCount - 1, 0)) + "…";
        }

        /// <summary>The size that the text would like, given that it must wrap at that width.</summary>
        public Vector2 PreferredSize(float maxWidth) => label.Measure(wrapWidth: maxWidth) + Vector2.One;

        bool Fits(string text) => label.Wraps
            ? label.Measure(text, label.Node.Width).Y <= label.Node.Height
            : label.Measure(text).X <= label.Node.Width;
    }
}
