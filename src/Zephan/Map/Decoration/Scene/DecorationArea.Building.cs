using static Zephan.Map.DecorationScreens;

namespace Zephan.Map;

// What follows a payment: building one position or all that are left, and the replay of the whole area.
public sealed partial class DecorationArea
{
    const float ChoiceDelay = 0.6f, FixedBuildDelay = 0.2f, PlayBackDelay = 0.5f, BuildAllSeconds = 4.5f;

    // The harbour's bunting is hung only when the lamps that carry it stand.
    const int LateArea = 2, LatePosition = 6;
    const float LateDelay = 1.5f;

    Routine? latePlayBack;

    /// <summary>Clears the map away for building.</summary>
    public void EnterDecoration()
    {
        TakeOverMap(bottomPanelGone: () =>
        {
            if (ChoosePanel(inViewMode: false) is null)
                UIComponent.Instance.ShowUIForm(nameof(DecorationBottomChoosePanel), UIGroups.Bottom);
        });
        InitDecorationObjects(isFirst: false, canClick: false);
    }

    public void QuitDecoration()
    {
        DisableDecoration();
        ZoomOut();
        GiveMapBack();
        if (Model.LocalDecorationData.CheckDecorations())
            ShowCompletedAnimation();
    }

    public void ShowCompletedAnimation()
    {
        UIComponent.Instance.ShowUIForm(nameof(DecorationAreaCompleteMenu), UIGroups.Popup);
        Open<DecorationBottomPanel>(UIGroups.Bottom)?.OnHide();
    }

    /// <summary>Builds a position that was just paid for, after a choice of style if it has any.</summary>
    public void FirstTimeDecorate(int position, bool isQuick)
    {
        BeginBuilding();
        Place(position);
        if (CanChange(position))
            After(Wait.Seconds(ChoiceDelay), () => SwitchPanelToDecorateChoosePanel(position, true, DecorationData.Bare));
        else
            After(Wait.Seconds(FixedBuildDelay), () => ConfrimDecorate(showAnim: true));

        DisableDecoration();
        ZoomIn(decorationObjects[position], isQuick);
        ShowPayment();
    }

    /// <summary>Builds all that is left in its first style, and replays the area.</summary>
    public void FirstTimeTotalDecorate()
    {
        BeginBuilding();
        foreach (var position in Model.GetNowAreaRestItem())
        {
            GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.Stars_For_Decoration);
            Place(position);
        }

        GameManager.Firebase.RecordMessageByEventWithParameter("CompleteArea_Click", new Parameter("Area", areaId));
        Model.SaveDecorationLocalData(decorationData);

        After(Wait.Seconds(PlayBackDelay), () => PlayBackDecorate(() => InitDecorationObjects(isFirst: false, canClick: false)));
        After(Wait.Seconds(BuildAllSeconds), QuitDecoration);
        ShowPayment();
    }

    /// <summary>Builds every object again, all at once.</summary>
    public void PlayBackDecorate(Action? callback)
    {
        GameManager.Sound.PlayAudio(BuildSound);
        var built = Countdown.From(decorationObjects.Length, () =>
        {
            Array.ForEach(decorationObjects, item => item.ShowParticle());
            callback?.Invoke();
        });

        foreach (var (position, item) in decorationObjects.Index())
        {
            item.afterAnimPlay = built;
            if ((areaId, position) == (LateArea, LatePosition))
                latePlayBack = After(Wait.Seconds(LateDelay), () => item.ShowPlayBackAnim(TypeAt(position)));
            else
                item.ShowPlayBackAnim(TypeAt(position));
        }
    }

    static void BeginBuilding()
    {
        Open<DecorationBottomPanel>(UIGroups.Bottom)?.OnHide();
        DecorationObject.isInFirstDecorating = true;
    }

    static void ShowPayment()
    {
        EntryButton?.InitializeBtn();
        RefreshStars();
    }

    /// <summary>Gives a position its first style, or that of the position which it follows.</summary>
    void Place(int position)
    {
        if (CanChange(position))
            DecorationLocks.Lock(areaId, position);

        var followed = decorationObjects[position].basedTypeID - 1;
        decorationData.DoDecoration(position, Math.Max(followed >= 0 ? TypeAt(followed) : 0, DecorationData.FirstType));
        lastPositionFlag = position;
    }
}
