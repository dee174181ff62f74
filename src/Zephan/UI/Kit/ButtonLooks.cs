namespace Zephan.UI;

/// <summary>Changes a button of the kit after it was built.</summary>
public static class ButtonLooks
{
    extension(DelayButton button)
    {
        /// <summary>The term on the button.</summary>
        public TextLocalize Caption =>
            button.Node.GetBelow<TextLocalize>() ?? throw new InvalidOperationException($"'{button.Node}' has no term.");

        /// <summary>Repaints a plain or round button, and the outlines of a plain one's texts.</summary>
        public void SetTone(Tone tone)
        {
            var sprite = button.Body!.Require<Sprite>();
            sprite.Show($"{sprite.Picture!.Name.Split('_')[0]}_{tone.Name}");
            foreach (var label in button.Body.Find("Face")?.GetAllBelow<Label>() ?? [])
            {
                label.SetMaterialPreset(tone.Preset);
                label.Node.Get<TextLocalize>()?.SetMaterialPreset(tone.Preset);
            }
        }
    }
}
