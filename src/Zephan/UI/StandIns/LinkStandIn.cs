/*
 * Shows a heading and a text with one OK button. The text, without its heading, goes to the
 * clipboard as soon as the sheet is created, so OK does nothing but close.
 */
namespace Zephan.UI;

/// <summary>Shows what the share sheet would have sent, and puts it on the clipboard.</summary>
public sealed class LinkStandIn(string heading, string text) : StandIn
{
    protected override Node BuildSheet()
    {
        var popup = Kit.Popup("StandIn.Share",
            Kit.Page(
                Kit.Plain(heading, out var headingLabel, 40).Named("Heading"),
                Kit.Inset(Kit.Plain(text, out var textLabel, 38).Named("Text")).Wide(Kit.TextWidth),
                Kit.Text("StandIn.Copied to the clipboard", 38).Colored(Palette.FadedBrown)),
            Kit.Button("Common.OK", Tone.Green, out var okButton));
        // Both strings come from the caller, so tags are not read and anything resembling markup
        // appears as written.
        foreach (var label in (ReadOnlySpan<Label>)[headingLabel, textLabel])
            (label.ReadsTags, label.Wraps, label.MaxSize, label.Alignment) = (false, true, new Vector2(Kit.TextWidth - 72, 0), Anchor.Centre);
        okButton.OnInit(() => Close());
        return popup;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Stage.Desktop.Clipboard = text;
    }
}
