/*
 * OnInit asks for the picture of the next uncompleted area, and CheckInitComplete stays false
 * until LoadComplete has run, which it does even if the picture is missing. LoadComplete starts
 * the timed sequence, whose last step hides the form, moves the record on to the next area and
 * refreshes the entry button.
 */
namespace Zephan.Map;

/// <summary>Parts the clouds over the next area, and then moves the player on to it by itself.</summary>
public sealed partial class DecorationNextArea : PopupMenuForm
{
    /// <summary>
    /// Times count from the start of the sequence: the clouds move from 0.3 to 1.1 and the haze
    /// clears from 0.7 to 1.0, which leaves the picture in full view until 1.6.
    /// </summary>
    const float RevealAt = 0.3f, ColourAt = 0.7f, ConfirmAt = 1.6f, CloudWay = 760;

    TextLocalize titleText = null!, areaTitle = null!;
    AreaThumbnail areaBackgroundImage = null!;
    Node haze = null!, leftClouds = null!, rightClouds = null!;
    bool loadSpriteSuccess;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        var areaId = DecorationDataManager.Instance.GetNextUncompletedArea();
        titleText.SetParameterValue("Num", $"{areaId}");
        areaTitle.SetTerm($"Decoration.Area{areaId}Title");
        areaBackgroundImage.Show(areaId, complete: false, LoadComplete);
    }

    public override void OnReset()
    {
        this.KillTweens();
        // Show returns without its callback when asked for the picture it already holds, so unless
        // this is cleared a reused form could wait for LoadComplete forever.
        areaBackgroundImage.Clear();
        loadSpriteSuccess = false;
        base.OnReset();
    }

    public override bool CheckInitComplete() => loadSpriteSuccess;

    void LoadComplete()
    {
        loadSpriteSuccess = true;
        UIComponent.Instance.ShowBlackBg();
        new Sequence()
            .CallAt(RevealAt, () => GameManager.Sound.PlayAudio("SFX_DecorationNewArea"))
            .Insert(RevealAt, leftClouds.MoveXTo(-CloudWay, 0.8f).Eased(Ease.InOutSine))
            .Insert(RevealAt, rightClouds.MoveXTo(CloudWay, 0.8f).Eased(Ease.InOutSine))
            .Insert(ColourAt, haze.FadeTo(0, 0.3f))
            .CallAt(ConfirmAt, OnConfirmButtonClick)
            .For(this);
    }

    void OnConfirmButtonClick()
    {
        UIComponent.Instance.HideUIForm(this, recycleTime: 0);
        UIComponent.Instance.HideBlackBg();
        DecorationDataManager.Instance.PushOnNowArea();
        DecorationScreens.EntryButton?.RefreshBtn();
    }
}
