/*
 * Shows one area as finished, current or locked, and opens it on a press. Cards are pooled, so
 * InitializePanel sets each state both ways and leaves nothing of the area shown before. A press
 * runs OnViewButtonClick, which checks that the area is on disk and shows its form; BeginViewing
 * then swaps the list for the viewing bars and starts the replay. DecorationViewBottom.OnClose
 * later undoes the paging lock and brings the list back.
 */
using static Zephan.Map.DecorationScreens;

namespace Zephan.Map;

/// <summary>The card of an area: finished, being built, or still locked. Its button opens the area for viewing.</summary>
public sealed partial class DecorationPanel : Component
{
    const float BarBesideButton = -158, BarAlone = 18;

    TextLocalize titleText = null!, areaText = null!;
    AreaThumbnail backgroundImage = null!;
    DelayButton button = null!;
    SimpleSlider progressBar = null!;
    Sprite top = null!;
    Node card = null!, completeIcon = null!, lockImage = null!;

    static DecorationDataManager Model => DecorationDataManager.Instance;

    /// <param name="isInView">Whether the page of the list is in view, or on its way: the thumbnail of one that is not waits.</param>
    public void InitializePanel(int areaId, bool isInView)
    {
        var isCompleted = Model.CheckAreaIsCompletedByAreaId(areaId);
        // Completion wins: if NowAreaId is 5 and area 5 is completed, its card is finished and has
        // no progress bar.
        var isCurrent = !isCompleted && areaId == Model.NowAreaId;
        var isLocked = !isCompleted && !isCurrent;

        Node.Name = $"Area{areaId}Card";
        areaText.SetParameterValue("Num", $"{areaId}");
        areaText.SetMaterialPreset(isLocked ? MaterialPresetName.Btn_Grey : MaterialPresetName.Btn_Blue);
        titleText.SetTerm($"Decoration.Area{areaId}Title");
        titleText.SetMaterialPreset(
            isLocked ? MaterialPresetName.Btn_Grey : isCompleted ? MaterialPresetName.Title_Red : MaterialPresetName.Title_Blue);
        top.Show(isCompleted ? "banner3" : "banner1");
        (card.Grey, lockImage.Active, completeIcon.Active) = (isLocked, isLocked, isCompleted);

        // The current area can be opened once at least one object is built. At zero the button
        // goes, and the bar moves from -158 to 18 to fill the room.
        button.Node.Active = isCompleted || (isCurrent && Model.NowAreaItemCount > 0);
        button.SetListener(() => OnViewButtonClick(areaId));
        button.Caption.SetTerm(isCompleted ? "Decoration.View" : "Team.Edit");

        progressBar.Node.Active = isCurrent;
        progressBar.Node.Position = progressBar.Node.Position with { X = button.Node.Active ? BarBesideButton : BarAlone };
        progressBar.ShowAreaProgress(Model.NowAreaItemCount);
        backgroundImage.Show(areaId, isCompleted, isLater: !isInView);
    }

    /// <summary>Has its thumbnail drawn in advance without waiting, as its page comes into view.</summary>
    public void HurryThumbnail() => backgroundImage.Hurry();

    public void OnRelease() => backgroundImage.Clear();

    static void BeginViewing(DecorationArea area, int areaId)
    {
        Group(UIGroups.Slider)?.OnHide(skipAnim: true);
        Open<DecorationViewPanel>(ViewGroup)?.Node.Active = false;
        UIComponent.Instance.ShowUIForm(nameof(DecorationBottomChoosePanel), ViewGroup, userData: true);
        UIComponent.Instance.ShowUIForm(nameof(DecorationViewBottom), ViewGroup, userData: areaId);
        // The bar is looked up when the replay ends, not before, so nothing happens if it is no
        // longer open.
        area.PlayBackDecorate(() => Open<DecorationViewBottom>(ViewGroup)?.ShowDecorateBtn());
    }

    void OnViewButtonClick(int areaId)
    {
        var name = DecorationDataManager.AreaResourceName(areaId);
        SetWaiting(true);
        GameUtility.HasAsset(name, result =>
        {
            // Paging is not locked yet, so ending the wait is all there is to undo.
            if (result != HasAssetResult.AssetOnDisk)
            {
                SetWaiting(false);
                return;
            }

            LockPaging(true);
            // Set before the form is asked for, as is the paging lock. If no area comes back,
            // GiveUp reverts both; after a success the lock stays until the viewing bar closes.
            GameManager.DataNode.SetData(DecorationArea.StartsBare, true);
            GameManager.UI.ShowUIForm(name, ViewGroup, userData: true, callback: shown =>
            {
                SetWaiting(false);
                if (shown.Result is DecorationArea area)
                    BeginViewing(area, areaId);
                else
                    GiveUp();
            });
        });

        static void GiveUp()
        {
            GameManager.DataNode.SetData(DecorationArea.StartsBare, false);
            LockPaging(false);
        }
    }

    /// <summary>
    /// Stops a second press and covers the slider group meanwhile. Each way out of the two
    /// callbacks has to pass false, or the card stays blocked.
    /// </summary>
    void SetWaiting(bool isWaiting)
    {
        button.Interactable = !isWaiting;
        Group(UIGroups.Slider)?.Cover = isWaiting;
    }
}
