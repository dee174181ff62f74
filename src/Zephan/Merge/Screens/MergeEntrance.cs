namespace Zephan.Merge;

/// <summary>
/// The merge event's button on the map: it counts down to the event's end, opens the board, takes in the energy that
/// a won level earned, and shakes a badge while energy is plentiful.
/// </summary>
public sealed partial class MergeEntrance : MapButtonBase
{
    public const string FormName = "MergeEntrance";

    const int FlightPriority = 13, PlentifulEnergy = 10;
    const float ReachSeconds = 0.9f;

    /// <summary>
    /// How long after the entrance is set up the board's tree is built, once the map's forms have settled in; and again
    /// after each popup found over the map then.
    /// </summary>
    const float BuildAheadSeconds = 0.5f;

    /// <summary>How often the pictures drawn ahead for the board are counted as shown, well within the time that an unshown drawing is kept.</summary>
    const int KeepAheadSteps = 5 * Time.StepsPerSecond;
    static readonly Vector2 FlightStart = new(200, 0);

    public override string Name => FormName;

    /// <summary>The player tapped the entrance; the guide that points at it waits for this.</summary>
    public event Action? Tapped;

    static MergeDataType Type => GameManager.MergePlayerData.MergeDataType;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        (defaultIcon.Active, thanksgivingIcon.Active) = (Type == MergeDataType.Default, Type == MergeDataType.Thanksgiving);
        var merge = GameManager.Merge;
        timer.OnReset();
        if (merge.CheckMergeCanStart(Type))
        {
            ShowEntranceFlyObjectAnim();
            timer.CountdownOver += OnCountdownOver;
            timer.StartCountdown(merge.GetMergeEndTime(Type));
            (timeText.Active, finishText.Active) = (true, false);
            if (!GameManager.MergePlayerData.GetMergeIsStart(Type))
            {
                GameManager.MergePlayerData.SetMergeIsStart(Type, true);
                merge.ClearMergeSavedData(Type);
            }

            // The board is a tap away, and its pictures, its code and its tree are many: the tree is built in a frame of the
            // map at rest rather than in the one that opens the board.
            MergeComponent.PrefetchBoard();
            CodeAhead.CompileNamespaceOf(typeof(MergeMainBoard));
            GameManager.Task.AddDelayTriggerTask(BuildAheadSeconds, BuildBoardAhead);
        }
        else
        {
            button.SetListener(null);
            (timeText.Active, finishText.Active) = (false, true);
        }

        RefreshWarningSign();
    }

    public override void OnReset()
    {
        timer.CountdownOver -= OnCountdownOver;
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Time.Frame % KeepAheadSteps == 0)
            MergeMainBoard.KeepPicturesAhead();
    }

    public void RefreshWarningSign() => SetWarningSign(GameManager.MergePlayerData.EnergyNum >= PlentifulEnergy);

    public override void OnButtonClick()
    {
        UIComponent.Instance.ShowUIForm(MergeMainBoard.FormName, UIGroups.Popup, null, () => GameManager.Process.EndProcess(MergeMainBoard.StartGuideProcess));
        Tapped?.Invoke();
    }

    /// <summary>
    /// Builds the board's tree while the map stands bare, rather than in a frame that a popup over it, such as the
    /// greetings on the way back from a level, is busy with.
    /// </summary>
    void BuildBoardAhead()
    {
        if (IsDestroyed)
            return;
        if (UIComponent.Instance.CurrentPopup is not null)
            GameManager.Task.AddDelayTriggerTask(BuildAheadSeconds, BuildBoardAhead);
        else
            MergeMainBoard.BuildAhead();
    }

    /// <summary>The energy of the last won level flies in once.</summary>
    void ShowEntranceFlyObjectAnim()
    {
        var data = GameManager.DataNode;
        var energy = data.GetData("LevelPassGetMergeEnergy", 0);
        if (energy < 1)
            return;
        data.SetData("LevelPassGetMergeEnergy", 0);
        var isDouble = GameManager.PlayerData.GetBool(Constant.PlayerData.DuringDoubleRewardTime);
        EntranceFlyObjectManager.Instance?.RegisterEntranceFlyEvent(
            "GeneralAtlas[mergeEnergy]", energy, FlightPriority, FlightStart, default, Node, null, OnEnergyArrived, isDouble);
    }

    void OnEnergyArrived()
    {
        mainBody.PunchScale(new Vector2(0.2f), 0.4f, 9).For(mainBody);
        GameManager.Sound.PlayAudio("SFX_itemget");
        reachEffect.Active = true;
        GameManager.Task.AddDelayTriggerTask(ReachSeconds, () =>
        {
            reachEffect.Active = false;
            EntranceFlyObjectManager.Instance?.EndEntranceFlyEvent();
        });
    }

    void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        (finishText.Active, timeText.Active) = (true, false);
        button.SetListener(null);
    }
}
