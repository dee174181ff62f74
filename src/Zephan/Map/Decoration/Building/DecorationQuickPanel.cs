/*
 * Compares its rows with the model on every OnShow: UpdateRows ticks off what has been built, adds
 * what has become buildable and renews the row for all that is left. A tap on a price leads
 * through the flight of stars to Leave, which hides the panel with its rows retained for the next
 * comparison. The static DecorationQuickSlot.isInAnim blocks purchases and closing meanwhile. Once
 * the bar fills up, FillProgressBar goes on to Celebrate.
 */
namespace Zephan.Map;

/// <summary>The list of what can be built next. It keeps its rows while hidden, to tick off the built ones later.</summary>
public sealed partial class DecorationQuickPanel : PopupMenuForm
{
    const int GuideAfterLevel = 5;

    readonly List<DecorationQuickSlot> quickSlots = [];
    /// <summary>
    /// Null until the current area's rows are first made, which UpdateRows uses to tell a first
    /// fill from a return.
    /// </summary>
    DecorationQuickSlot? totalSlot;
    int rowsAreaId;

    TextLocalize titleText = null!;
    SimpleSlider progressBar = null!;
    DelayButton closeButton = null!, rewardChestButton = null!;
    ItemPromptBox itemPromptBox = null!;
    ScrollView list = null!;
    Node rows = null!, guideArrow = null!;

    static DecorationDataManager Model => DecorationDataManager.Instance;

    public override void OnInit(object? userData = null)
    {
        progressBar.ShowAreaProgress(Model.NowAreaItemCount);
        Listen(closeButton, OnClose);
        Listen(rewardChestButton, ShowRewards);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        RaiseStarBar(true);
        titleText.SetTerm($"Decoration.Area{Model.NowAreaId}Title");
        // A row knows its position but not its area, so rows of a former area could pass for the
        // new one's.
        if (rowsAreaId != Model.NowAreaId)
            ClearRows();
        UpdateRows();

        var player = GameManager.PlayerData;
        if (player.NowLevel > GuideAfterLevel && !player.GetBool(Constant.PlayerData.HasShowNDecorationGuide))
        {
            guideArrow.Active = true;
            player.SetBool(Constant.PlayerData.HasShowNDecorationGuide, true);
        }

        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        RaiseStarBar(false);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReveal()
    {
        UIComponent.Instance.ShowBlackBg();
        base.OnReveal();
    }

    public override void OnReset()
    {
        itemPromptBox.HidePromptBox();
        guideArrow.Active = false;
        base.OnReset();
    }

    public override void OnRelease()
    {
        ClearRows();
        itemPromptBox.OnRelease();
        // The flag is static and outlives the panel. Left set by an animation cut short, it would
        // block the next panel's taps.
        DecorationQuickSlot.isInAnim = false;
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);

        // A press on the chest is left to its click, which closes the bubble too.
        if (Pointer.WentDown && !rewardChestButton.IsPressed)
            itemPromptBox.HidePromptBox();
    }

    public override void OnClose()
    {
        if (!DecorationQuickSlot.isInAnim)
            Leave();
    }

    /// <summary>
    /// One order above the popups keeps the bar visible over this panel; null takes the override
    /// away again.
    /// </summary>
    static void RaiseStarBar(bool overPopups) =>
        DecorationScreens.StarBar?.Node.Sorting = overPopups ? UIOrder.Popups with { Order = UIOrder.Popups.Order + 1 } : null;

    void Leave()
    {
        UIComponent.Instance.HideBlackBg();
        UIComponent.Instance.HideUIForm(this, recycleTime: UIComponent.Retain);
    }

    void ClearRows()
    {
        rows.DestroyChildren();
        quickSlots.Clear();
        (totalSlot, rowsAreaId) = (null, Model.NowAreaId);
    }

    void UpdateRows()
    {
        var (buildable, isReturning) = (Model.GetNowAreaAbleItem(), totalSlot is not null);
        var built = quickSlots.FindAll(row => !buildable.Contains(row.slotItemId));
        foreach (var row in built)
        {
            // Leaves the list at once, though its node is still folding: the Refresh below would
            // switch its button back on, and the next OnShow would remove it twice.
            quickSlots.Remove(row);
            row.PreRemoveAnim(row.Node.Destroy);
        }

        // With rows 1 and 2 and positions 2, 3 and 4 buildable, row 1 is ticked off, row 2 stays,
        // and 3 and 4 are added.
        foreach (var position in buildable.Except(quickSlots.Select(row => row.slotItemId)).ToArray())
            quickSlots.Add(AddRow(DecorationQuickSlot.ForPosition(position, OnBuildButtonClick), isReturning));

        // This row's slotItemId is its price and can't be changed, so a new price needs a new row.
        // A missing row also counts as different.
        if (totalSlot?.slotItemId != Model.GetTotalAreaAbleCost())
        {
            totalSlot?.Node.DestroyNow();
            totalSlot = AddRow(DecorationQuickSlot.ForAll(Model.GetTotalAreaAbleCost(), OnBuildAllButtonClick), isReturning);
        }

        // New rows were added behind it, so it is moved to the end again.
        totalSlot.Node.BringToFront();
        quickSlots.ForEach(row => row.Refresh());
        if (built.Count > 0)
            FillProgressBar();
    }

    DecorationQuickSlot AddRow(DecorationQuickSlot row, bool withEntrance)
    {
        rows.Add(row);
        if (withEntrance)
            row.PreAddAnim();
        return row;
    }

    void FillProgressBar()
    {
        var (built, total) = (Model.NowAreaItemCount, Model.NowAreaItemMax);
        // Starts one step back to make the gain visible: with 5 of 8 built, the bar shows 4/8,
        // slides to 5 and then reads 5/8.
        progressBar.ShowAreaProgress(built - 1);
        progressBar.AnimateValue(built, total, 0.3f, () =>
        {
            progressBar.ShowAreaProgress(built);
            if (built == total)
                rewardChestButton.Node.PunchScale(new Vector2(0.25f), 0.4f).Then(Celebrate);
        });
    }

    void Celebrate()
    {
        var ui = UIComponent.Instance;
        DecorationScreens.Open<DecorationBottomPanel>(UIGroups.Bottom)?.OnHide();
        Hide();
        // If the menu can't be opened, the dark background is taken down here.
        ui.ShowUIForm(nameof(DecorationAreaCompleteMenu), UIGroups.Popup, failAction: () => ui.HideBlackBg(Popups.DimFade));
    }

    void ShowRewards()
    {
        if (itemPromptBox.Node.Active)
        {
            itemPromptBox.HidePromptBox();
            return;
        }

        var rewards = DecorationDataManager.RewardsOf(Model.NowAreaId);
        // Two parallel arrays: the number at an index belongs to the id at the same index.
        itemPromptBox.Init([.. rewards.Select(reward => reward.itemId)], [.. rewards.Select(reward => reward.number)]);
        itemPromptBox.ShowPromptBox(PromptBoxShowDirection.Up, rewardChestButton.Node.WorldPosition);
    }
}
