namespace Zephan.Merge;

/// <summary>
/// What the storage box holds: a tap takes a prop out (it bounces from the box when the menu closes), and one more cell
/// can be bought at a time. A withdrawn prop stays in the saved box until it is on the board, so quitting loses nothing.
/// </summary>
public sealed partial class StorageBoxMenu : PopupMenuForm
{
    const int PricePerCell = 10;

    readonly List<string> m_PropsInStorageBox = [];
    readonly List<(int PropId, string Record, MergeSquare Square)> m_CloseAction = [];
    int m_UnlockPrice;

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(m_CloseButton, OnClose);
        Listen(m_UnlockButton, OnUnlockButtonClick);
        m_PropsInStorageBox.Clear();
        m_PropsInStorageBox.AddRange(StorageRecords.Read(Data.SavedPropsInStorageBox)
            .OrderByDescending(static record => PropSavedData.IdOf(record) ?? int.MinValue));
        RefreshStorageBoxSlots();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        ShowGuide();
    }

    /// <summary>The props taken out land now, from the box, each on the square kept for it.</summary>
    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        PutWithdrawnPropsOnBoard();
        m_GuideFinger.KillTweens();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose() => Popups.Close(this);

    /// <summary>Keeps a free square for the stored prop, and takes the prop out when the menu closes.</summary>
    public bool TryWithdrawProp(int propId)
    {
        var index = m_PropsInStorageBox.FindIndex(record => PropSavedData.IdOf(record) == propId);
        if (!isInit || index < 0)
            return false;

        var board = GameManager.Merge;
        var square = board.GetPropOnChessboard(Data.StorageBoxId, false)?.Square is { } box
            ? board.GetNearestEmptySquare(box, true)
            : board.GetRandomEmptySquare(true);
        if (square is null)
        {
            GameManager.UI.ShowWeakHint("Merge.BoardFull");
            return false;
        }

        square.IsReserved = true;
        m_CloseAction.Add((propId, m_PropsInStorageBox[index], square));
        m_PropsInStorageBox.RemoveAt(index);
        return true;
    }

    void PutWithdrawnPropsOnBoard()
    {
        var board = GameManager.Merge;
        foreach (var (propId, record, square) in m_CloseAction)
        {
            var from = board.GetPropOnChessboard(Data.StorageBoxId, false)?.Square?.Position ?? Vector2.Zero;
            if (!board.IsBoardOpen || MergeTables.Prop(propId) is null)
                continue;
            square.IsReserved = false;
            var prop = board.GenerateProp(propId, 0, from, square, PropMovementState.Bouncing, PropSavedData.Of(record), true);
            prop.SpawnPropComplete += _ => prop.ShowPropAppearEffect();
            RemoveStored(record);
        }

        m_CloseAction.Clear();
        board.SavePropDistributedMap(true);
    }

    /// <summary>A record leaves the saved box only when its prop has reached the board.</summary>
    static void RemoveStored(string record)
    {
        var stored = StorageRecords.Read(Data.SavedPropsInStorageBox);
        stored.Remove(record);
        Data.SavedPropsInStorageBox = StorageRecords.Write(stored);
    }

    void OnSlotClick(int propId)
    {
        if (TryWithdrawProp(propId))
            RefreshStorageBoxSlots();
        m_GuideTipBox.OnHide();
        m_GuideFinger.Active = false;
    }

    void OnUnlockButtonClick()
    {
        if (!MergeCoins.TryPay(m_UnlockPrice, this))
            return;
        Data.StorageBoxCapacity++;
        RefreshStorageBoxSlots();
    }

    void ShowGuide()
    {
        var setting = GameManager.Setting;
        if (m_PropsInStorageBox.Count == 0 || setting.GetBool(MergeConstant.PlayerData.MergeGuide8))
        {
            (m_GuideTipBox.Node.Active, m_GuideFinger.Active) = (false, false);
            return;
        }

        setting.SetBool(MergeConstant.PlayerData.MergeGuide8, true);
        m_GuideTipBox.SetText("Merge.Guide9");
        m_GuideTipBox.SetOkButton(false);
        m_GuideTipBox.OnShow();
        m_GuideFinger.Active = true;

        // Each round finds the first cell again, where the list lays it out.
        new Sequence().Call(() =>
            {
                Layout.ArrangeStale();
                m_GuideFinger.WorldPosition = m_Content.Children[0].WorldPosition;
                m_GuideFinger.Alpha = 1;
                m_FingerAnim.Play("02");
            }).Wait(1).Append(m_GuideFinger.FadeTo(0, 0.3f)).Wait(0.35f).Looped().For(m_GuideFinger);
    }
}
