namespace Zephan.Merge;

/// <summary>
/// The merge board, over the map: the 9 by 7 squares and their props, the task strip, the bar of the selected prop,
/// the coins, the energy, and the tutorial. Opening lays the saved board out; closing saves it and takes it down.
/// </summary>
public sealed partial class MergeMainBoard : UIForm
{
    public const string FormName = "MergeMainBoard";
    public const string StartGuideProcess = "AutoShowMergeStartGuide";

    const float GuideDelay = 0.5f;

    /// <summary>Effects are never let go for their age while the board lives.</summary>
    const float NeverReleased = 2147483648f;

    const int EffectPoolCapacity = 10;

    /// <summary>The most frames that a first showing waits for the strip's views, were one of them never to come.</summary>
    const int MostSetUpFrames = 10;

    static readonly string[] Effects = [nameof(PropMergeEffect), nameof(PropGenerateEffect), nameof(PropAppearEffect), nameof(PropCanMergeEffect)];

    static readonly string[] MapGroups = [UIGroups.Top, UIGroups.Bottom, UIGroups.Left, UIGroups.Right, UIGroups.Slider];

    /// <summary>The trees made ahead for the board's first frames: its own and the strip's views.</summary>
    static readonly string[] AheadForms = [FormName, MergeTopBar.RewardUnit, MergeTopBar.WaitingUnit, MergeTopBar.TaskUnit];

    /// <summary>
    /// The sounds that the board's first moments play as generators and the strip's tasks catch up with the time away:
    /// read and set going in those frames, each took one up to a millisecond.
    /// </summary>
    static readonly string[] FirstSounds = ["merge_autogenerate", "merge_rewardtaskcomplete"];

    /// <summary>The board that is open, if one is.</summary>
    public static MergeMainBoard? Current { get; private set; }

    int setUpFrom;
    bool areTextsDrawn;

    public override string Name => FormName;

    public MergeGuide Guide => m_MergeGuide;

    public MergeTopBar TopBar => m_GameTopBar;

    public MergeBottomBar BottomBar => m_GameBottomBar;

    public CoinBar CoinBar => m_CoinBar;

    public EnergyBar EnergyBar => m_EnergyBar;

    public Node EffectsRoot => m_EffectsRoot;

    public Node FlyMergeTaskEnergy => m_FlyMergeTaskEnergy;

    /// <summary>
    /// Lays the saved board out and sets the bars up while the board runs unseen: it comes into sight once the strip's
    /// views have come and its texts are drawn, a frame or two later, so that laying out, the views' coming and the
    /// texts' drawing each take a frame of the map rather than all falling on the one that first draws the board. It
    /// runs, and takes the pointer, from the start as before; only its drawing waits.
    /// </summary>
    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        if (!Available)
            (Node.Active, Node.Alpha) = (true, 0);
        (setUpFrom, areTextsDrawn) = (Time.Frame, false);
        Current = this;
        var grid = new MergeSquare[MergeComponent.RowCount, MergeComponent.ColCount];
        foreach (var square in squares)
        {
            square.Initialize();
            grid[square.Row, square.Col] = square;
        }

        propsManager.OnInit();
        GameManager.Merge.SetSquares(grid);
        GameManager.Merge.LoadLevel();
        m_GameTopBar.OnInit();
        m_GameBottomBar.OnInit();
        m_CoinBar.OnInit();
        m_EnergyBar.OnInit();
        PreloadEffects();
        if (!GameManager.Setting.GetBool(MergeConstant.PlayerData.MergeGuide1))
        {
            GameManager.Task.AddDelayTriggerTask(GuideDelay, () =>
            {
                if (Current != this)
                    return;
                m_MergeGuide.ShowMergeGuide1();
                m_MergeGuide.Init();
            });
        }
    }

    /// <summary>
    /// Once the strip's views are in, their texts and the board's are drawn in that frame, and the board is shown in the
    /// next. A board shown again while it is open waits for nothing, as it stays in sight.
    /// </summary>
    public override bool CheckInitComplete()
    {
        if (Available || areTextsDrawn)
            return true;
        if (!m_GameTopBar.AreUnitsIn && Time.Frame - setUpFrom < MostSetUpFrames)
            return false;

        areTextsDrawn = true;
        Label.DrawAhead(Node);
        return false;
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        (Node.Active, Node.Alpha) = (true, 1);
        foreach (var group in MapGroups)
            UIComponent.Instance.GetUIGroup(group)?.OnHide(skipAnim: true);
        ShowBackdrop(false);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        foreach (var group in MapGroups)
            UIComponent.Instance.GetUIGroup(group)?.OnShow();
        ShowBackdrop(true);
        Node.Active = false;
        RefreshEntrance();
        base.OnHide(hideSuccessAction, userData);
    }

    /// <summary>
    /// A popup over the board stands over the dimmed map: the board's body, its energy bar and its background go
    /// until the popup does. The waiting spinner leaves the board in sight.
    /// </summary>
    public override void OnCover()
    {
        base.OnCover();
        if (UIComponent.Instance.CurrentPopup is not LoadingMenu)
            ShowBoard(false);
    }

    public override void OnReveal()
    {
        base.OnReveal();
        ShowBoard(true);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_GameTopBar.OnUpdate(elapseSeconds, realElapseSeconds);
        m_GameBottomBar.OnUpdate(elapseSeconds, realElapseSeconds);
        m_CoinBar.OnUpdate(elapseSeconds, realElapseSeconds);
        m_EnergyBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        GameManager.Merge.Release();
        propsManager.OnReset();
        m_GameTopBar.OnReset();
        m_GameBottomBar.OnReset();
        m_CoinBar.OnReset();
        m_EnergyBar.OnReset();
        m_MergeGuide.Shutdown();
        if (Current == this)
            Current = null;
        base.OnReset();
    }

    public override void OnRelease()
    {
        if (Current == this)
            OnReset();
        GameManager.ObjectPool.DestroyObjectPool<MergeEffectObject>(MergeEffectObject.PropEffectPool);
        GameManager.ObjectPool.DestroyObjectPool<MergeEffectObject>(MergeEffectObject.BoxBreakPool);
        base.OnRelease();
    }

    /// <summary>One of each effect waits in the pool before the first merge asks for it.</summary>
    static void PreloadEffects()
    {
        var pools = GameManager.ObjectPool;
        if (pools.HasObjectPool<MergeEffectObject>(MergeEffectObject.PropEffectPool))
            return;
        pools.CreateObjectPool<MergeEffectObject>(MergeEffectObject.PropEffectPool, NeverReleased, EffectPoolCapacity, NeverReleased);
        foreach (var effect in Effects)
            pools.PreloadObjectPool<MergeEffectObject>(MergeEffectObject.PropEffectPool, effect, pools.Node, 1);
    }

    /// <summary>The back key, as the quit button.</summary>
    public override void OnClose() => Quit();

    /// <summary>Closes the board; a pending sale becomes final first.</summary>
    public void Quit()
    {
        m_GameBottomBar.FinishSale();
        if (!IsOpen)
            return;
        Hide();
        GameManager.Process.EndProcess(StartGuideProcess);
    }

    /// <summary>
    /// Builds the board's tree ahead, off the stage, for its next opening, unless it is open; the strip's views follow
    /// in the next frame, and the effects' pool, the first sounds and the index of the routes in the one after, so
    /// that no frame of the map takes them all. Its build reads nothing that changes meanwhile: opening lays the saved
    /// board out.
    /// </summary>
    public static void BuildAhead()
    {
        if (Current is not null)
            return;

        Assets.Find<Prefab>(FormName)?.BuildAhead();
        Stage.Later(static () =>
        {
            if (Current is not null)
                return;
            MergeTopBar.BuildUnitsAhead();
            Stage.Later(static () =>
            {
                if (Current is not null)
                    return;
                PreloadEffects();
                foreach (var sound in FirstSounds)
                    Sounds.Prepare(sound);
                GameManager.Merge.IndexRoutes();
            });
        });
    }

    /// <summary>
    /// Keeps what is drawn of the pictures of the board's tree and of the strip's views, and of those drawn in advance
    /// for its first frames, while they wait for the board to open, however long the map stands: let go, they were
    /// drawn again on the game's thread in the board's first two frames, tens of milliseconds.
    /// </summary>
    public static void KeepPicturesAhead()
    {
        if (Current is not null || Assets.Find<Prefab>(FormName)?.IsBuiltAhead != true)
            return;
        foreach (var form in AheadForms)
            Assets.Find<Prefab>(form)?.KeepPictures();
        MergeComponent.KeepBoardPictures();
    }

    /// <summary>Tells the map's entrance to look at the energy again.</summary>
    public static void RefreshEntrance() =>
        (UIComponent.Instance.GetUIForm(MergeEntrance.FormName, UIGroups.Left) as MergeEntrance)?.RefreshWarningSign();

    protected override bool IsActiveOnlyWhileShown => true;

    /// <summary>
    /// The map's backdrop is put away while the board is in sight, and stands under a popup over it. A board that is
    /// still being set up unseen, as the group takes it on top, leaves the map whole until it shows.
    /// </summary>
    void ShowBoard(bool isShown)
    {
        m_Body.Active = m_Bg.Active = m_EnergyBar.Node.Active = isShown;
        ShowBackdrop(!isShown || !Available);
    }

    /// <summary>
    /// The board covers the whole screen, so the map's backdrop under it, with its drifting clouds, is put away while
    /// it is open rather than drawn unseen in every frame.
    /// </summary>
    static void ShowBackdrop(bool isShown)
    {
        if (GameManager.UI.GetUIGroupInstance(UIGroups.Bg) is { } backdrop)
            backdrop.Node.Active = isShown;
    }
}
