/*
 * Tells the player that a merge event has ended and offers only a way out. Build must have filled
 * the fields before OnInit picks the seasonal or the plain title, text and picture by the event
 * type in the user data. Both buttons lead to OnClose, which gives Popups.Close the name in
 * Process along with the form.
 */
namespace Zephan.Merge;

/// <summary>Tells the player that a merge event is over. Its progress has been wiped already; nothing is paid.</summary>
public sealed class MergeEndMenu : PopupMenuForm
{
    public const string Process = "ShowMergeEndMenu";

    MergeDataType m_MergeDataType;
    TextLocalize m_TitleText = null!, m_DescribeText = null!;
    Sprite mainImage = null!;
    DelayButton playButton = null!, closeButton = null!;

    public override void OnInit(object? userData = null)
    {
        // User data of another type leaves the field as it was, so the choice below still falls on
        // one of the two sets.
        if (userData is MergeDataType type)
            m_MergeDataType = type;
        Listen(playButton, OnClose);
        Listen(closeButton, OnClose);
        var isSeasonal = m_MergeDataType == MergeDataType.Thanksgiving;
        m_TitleText.SetTerm(isSeasonal ? "Merge.ThanksgivingTitle" : "Merge.Title");
        m_DescribeText.SetTerm(isSeasonal ? "Merge.ThanksgivingEnd" : "Merge.End");
        mainImage.Show(isSeasonal ? "merge_end_Thanksgiving" : "merge_end");
        base.OnInit(userData);
    }

    public override void OnClose() => Popups.Close(this, Process);

    protected override Node Build()
    {
        var popup = Kit.Popup(out var frame, "Merge.Title",
                Ui.Picture(null, out mainImage).Sized(740, 460),
                Kit.Body("Merge.End", out m_DescribeText),
                Kit.Button("Common.OK", Tone.Green, out playButton, 480))
            .WithFox(FoxClip.Worry);
        (m_TitleText, closeButton) = (frame.Title, frame.CloseButton);
        return popup;
    }
}
