namespace Zephan.Map;

/// <summary>One position of an area. It shows the chosen style as pieces that it loads; its area drives it.</summary>
public sealed partial class DecorationObject(ObjectLayout layout) : Component
{
    readonly DecorationPiece?[] pieces = new DecorationPiece?[layout.Slots.Length];
    readonly List<AssetHandle> asyncOperationHandles = [];
    readonly HashSet<int> shownType = [];

    /// <summary>True from the payment for a position until its style is confirmed.</summary>
    public static bool isInFirstDecorating { get; set; }

    public int areaID => layout.AreaId;

    /// <summary>Counted from 1.</summary>
    public int positionID => layout.PositionId;

    /// <summary>Runs once, when the next show or build is over.</summary>
    public Action? afterAnimPlay { get; set; }

    public bool IsInitComplete { get; private set; }

    IEnumerable<DecorationPiece> Pieces => pieces.OfType<DecorationPiece>();

    /// <summary>Shows a type as built.</summary>
    public void OnInit(int type)
    {
        ListenToBase();
        IsInitComplete = false;
        ChangeUseAnim(new Showing(type, IsEnd: true, IsShowingAll: true), () => IsInitComplete = true);
    }

    public bool CheckInitComplete() => IsInitComplete;

    public void OnRelease()
    {
        StopListeningToBase();
        HideGlows();
        asyncOperationHandles.ForEach(GameUtility.UnloadAssetAsync);
        asyncOperationHandles.Clear();
        Array.Clear(pieces);
        shownType.Clear();
        IsInitComplete = false;
    }

    /// <summary>Shows a type while the player tries the styles. One that is new to the object is announced at once.</summary>
    public void ShowAnimSynchronous(int type, bool isViewMode) =>
        Preview(new Showing(type, IsEnd: true, IsViewMode: isViewMode, AnnouncesAtOnce: !shownType.Contains(type)));

    public void ShowInstantly(int type) => Preview(new Showing(type, IsEnd: true));

    public void SetClickAble(bool value) => clickArea.Enabled = value;

    public void SetShine(bool isActive)
    {
        foreach (var piece in Pieces)
        {
            if (isActive)
                piece.Shine.Init();
            else
                piece.Shine.RemoveShine();
        }
    }

    /// <summary>Holds the shine back for a moment, so that a new style is first seen as it is.</summary>
    public void Switch() => SkeletonShine.TempBlock();

    protected override void OnDestroyed() => StopListeningToBase();

    void Preview(Showing showing)
    {
        ChangeUseAnim(showing, RunAfterAnim);
        Glow(isViewMode: false);
    }

    void RunAfterAnim()
    {
        (var action, afterAnimPlay) = (afterAnimPlay, null);
        action?.Invoke();
    }

    /// <summary>Puts the pieces of a type into the slots, and calls back once all are there or have failed to load.</summary>
    void ChangeUseAnim(Showing showing, Action callBack)
    {
        shownType.Add(showing.Type);
        clickArea.Node.Active = showing.Type != DecorationData.Bare;
        if (showing.Type == DecorationData.Bare)
        {
            ShowBare();
            callBack();
            return;
        }

        var countDown = Countdown.From(pieces.Length, () =>
        {
            Announce(showing);
            callBack();
        });
        for (var slot = 0; slot < pieces.Length; slot++)
            Fill(slot, layout.Address(IsDependent(slot) ? BaseType : showing.Type, slot), showing.IsEnd, countDown);
    }

    void ShowBare()
    {
        for (var slot = 0; slot < pieces.Length; slot++)
            Empty(slot);
        basicObject?.Active = true;
    }

    void Fill(int slot, string address, bool isEnd, Action done)
    {
        if (pieces[slot] is { } same && same.Node.Name == address)
        {
            Pose(same);
            return;
        }

        Load(address, slot, done, node =>
        {
            Empty(slot);
            if (isEnd || !hasDefaultObject)
                basicObject?.Active = false;
            Pose(pieces[slot] = node.Require<DecorationPiece>());
        });

        void Pose(DecorationPiece piece)
        {
            if (isEnd)
                piece.SetToEnd();
            else
                piece.Freeze();
            done();
        }
    }

    void Load(string address, int slot, Action failed, Action<Node> loaded)
    {
        asyncOperationHandles.RemoveAll(handle => !handle.IsValid);
        asyncOperationHandles.Add(GameUtility.InstantiateAsync(address, slotParents[slot], loaded, failed));
    }

    void Empty(int slot)
    {
        if (pieces[slot] is not { Node: var node })
            return;

        node.Active = false;
        GameUtility.UnloadInstance(node);
        pieces[slot] = null;
    }

    /// <param name="IsEnd">The pieces stand built, rather than wait for their build animation.</param>
    /// <param name="IsShowingAll">The whole area is being shown, so that dependants need not be told.</param>
    readonly record struct Showing(
        int Type, bool IsEnd, bool IsShowingAll = false, bool IsViewMode = false, bool AnnouncesAtOnce = false);
}
