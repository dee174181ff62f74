using static Zephan.Map.DecorationScreens;

namespace Zephan.Map;

// The area's side of a choice of style: from the tap, through the previews, to the confirmation.
public sealed partial class DecorationArea
{
    const string BuildSound = "SFX_DecorationBuild";
    const float ClicksBackDelay = 0.3f;

    // The position that is being chosen, or was last.
    int lastPositionFlag;

    DecorationObject Chosen => decorationObjects[lastPositionFlag];

    public void SwitchPanelToDecorateChoosePanel(int position, bool fromFirstTimeDecorate, int useId)
    {
        Chosen.SetShine(false);
        lastPositionFlag = position;
        if (ChoosePanel(isInViewMode) is not { } panel)
        {
            Log.Error("DecorationBottomChoosePanel is null");
            GoOnWithoutChoice(fromFirstTimeDecorate);
            return;
        }

        DisableDecoration();
        Chosen.SetShine(true);
        panel.PopUpActive(areaId, position, useId, hideCancelBtn: fromFirstTimeDecorate);
        if (isInViewMode)
        {
            latePlayBack?.Stop();
            Open<DecorationViewBottom>(ViewGroup)?.OnHide();
            Open<DecorationBrushes>(UIGroups.Popup)?.Hide();
        }
        else
        {
            Open<DecorationBottomPanel>(UIGroups.Bottom)?.OnHide();
        }
    }

    /// <summary>Previews a type on the position that is being chosen.</summary>
    public void ChangeShowNowDecoration(int useType)
    {
        var item = Chosen;
        decorationData.DoDecoration(lastPositionFlag, useType);
        item.afterAnimPlay = () =>
        {
            item.SetShine(true);
            item.Switch();
        };
        item.ShowAnimSynchronous(useType, isInViewMode);
    }

    /// <summary>Saves the choice and, after the build animation if there is one, returns to the map or the view.</summary>
    public void ConfrimDecorate(bool showAnim)
    {
        Model.SaveDecorationLocalData(decorationData);
        Chosen.SetShine(false);
        DecorationObject.isInFirstDecorating = false;
        if (!showAnim)
        {
            FinishChoice();
            return;
        }

        GameManager.Sound.PlayAudio(BuildSound);
        Chosen.afterAnimPlay = FinishChoice;
        Chosen.ShowUpgradeAnim(TypeAt(lastPositionFlag), useShine: true, isShowingAll: false, timeScale: 1);
    }

    void OnObjectTapped(int position)
    {
        var (basedTypeId, canChange) = (decorationObjects[position].basedTypeID, CanChange(position));
        Log.Info("this decorationObject index is {0}, basedTypeId is {1}, CanChange Is {2}", position, basedTypeId, canChange);
        Log.Info(canChange ? "It Can Be Changed!" : "It Can't Be Changed!");
        if (!canChange && basedTypeId == 0)
            return;

        var chosen = canChange ? position : basedTypeId - 1;
        ZoomIn(decorationObjects[chosen], isQuick: false);
        SwitchPanelToDecorateChoosePanel(chosen, fromFirstTimeDecorate: false, TypeAt(chosen));
    }

    // What was paid for is built in its first style, which also gives the map back.
    void GoOnWithoutChoice(bool isFirstDecoration)
    {
        if (isFirstDecoration)
            ConfrimDecorate(showAnim: true);
        else
            ZoomOut();
    }

    void FinishChoice()
    {
        if (!isInViewMode)
        {
            QuitDecoration();
            return;
        }

        ZoomOut();
        Open<DecorationViewBottom>(ViewGroup)?.OnShow();
        brushTask = After(Wait.Seconds(ClicksBackDelay), () => InitDecorationObjects(isFirst: false, canClick: true));
    }
}
