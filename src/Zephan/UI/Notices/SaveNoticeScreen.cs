using Zephan.Services;

namespace Zephan.UI;

/// <summary>Says that the save was damaged or cannot be written.</summary>
public sealed class SaveNoticeScreen(SaveNotice notice) : Overlay
{
    protected override Node BuildSheet()
    {
        var popup = Kit.Popup("Save.Title", Kit.Body($"Save.{notice}"), Kit.Button("Common.OK", Tone.Green, out var okButton));
        okButton.OnInit(() => Close());
        return popup.WithFox(FoxClip.Worry);
    }
}
