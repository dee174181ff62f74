/*
 * Dresses an announcement popup for the seasonal or the ordinary event and, on closing, hands over
 * to the entrance guide. The event type comes in through OnInit's userData, and Build supplies the
 * title, picture and buttons that OnInit fills and wires. OnClose then works on the shared process
 * queue, where the guide goes in behind the running process before that one is ended.
 */
namespace Zephan.Merge;

/// <summary>Announces a merge event the first time the map shows its entrance; closing it points at the entrance.</summary>
public sealed class MergeStartMenu : PopupMenuForm
{
    public const string Process = "AutoShowMergeStartMenu";

    MergeDataType m_MergeDataType;
    TextLocalize m_TitleText = null!;
    Sprite m_MainImage = null!;
    DelayButton m_CloseButton = null!, m_PlayButton = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        // Any other userData, null included, leaves the field as it was.
        if (userData is MergeDataType type)
            m_MergeDataType = type;
        Listen(m_CloseButton, OnClose);
        Listen(m_PlayButton, OnClose);
        var isSeasonal = m_MergeDataType == MergeDataType.Thanksgiving;
        m_TitleText.SetTerm(isSeasonal ? "Merge.ThanksgivingTitle" : "Merge.Title");
        m_MainImage.Show(isSeasonal ? "merge_start_Thanksgiving" : "merge_start");
        GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_EventBeginPopUp);
    }

    /// <summary>Either button closes; the guide to the entrance follows in the popup queue.</summary>
    public override void OnClose()
    {
        var process = GameManager.Process;
        Popups.Close(this);
        // With no named process running there is nothing to queue the guide behind, so it is
        // skipped and only this menu's own process name is ended.
        if (process.Count == 0 || process.CurrentProcessName is not { Length: > 0 } current)
        {
            process.EndProcess(Process);
            return;
        }

        // The running process is the anchor for the guide, so this comes before that process is
        // ended.
        process.RegisterAfter(current, MergeMainBoard.StartGuideProcess, MergeEntranceGuide.Show);
        process.EndProcess(current);
    }

    protected override Node Build()
    {
        var popup = Kit.Popup(out var frame, "Merge.Title",
                Ui.Picture(null, out m_MainImage).Sized(740, 460),
                Kit.Body("Merge.StartText"),
                Kit.Button("Merge.Play", Tone.Green, out m_PlayButton, 480))
            .WithFox(FoxClip.Cheer);
        (m_TitleText, m_CloseButton) = (frame.Title, frame.CloseButton);
        return popup;
    }
}
