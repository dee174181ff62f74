namespace Zephan.Board;

// Telling the balls of turns, and holding a turn open for them.
partial class BallComponent
{
    const string NoViewInTurn = "New Turn Ball is null.Row:{0} Col:{1}";

    readonly NewTurnQueue newTurnTasks = new();
    readonly HashSet<int> needWaitBalls = [];

    public bool isNewTurnTaskComplete => newTurnTasks.IsComplete;

    public int NeedWaitBallsCount => needWaitBalls.Count;

    /// <summary>Holds the turn open, and the launcher and the props still, until the same code is removed.</summary>
    public void AddNeedWaitBall(int hash) => needWaitBalls.Add(hash);

    public void RemovedNeedWaitBall(int hash) => needWaitBalls.Remove(hash);

    /// <summary>Work for the start of this turn. Lower priorities go first; equal ones go together.</summary>
    public void RegisterNewTurnTask(int priority, Action? startAction, Func<bool>? checkCompleteAction) =>
        newTurnTasks.Add(priority, new NewTurnTask(startAction, checkCompleteAction));

    public void ClearNewTurnTask() => newTurnTasks.Clear();

    /// <summary>One step; to be called every frame until <see cref="isNewTurnTaskComplete"/>.</summary>
    public void ProcessNewTurnTasks() => newTurnTasks.Step();

    public void OnFirstTurnStart() => TellBalls(
        "OnFirstTurnStart Ball is null.Row:{0} Col:{1}",
        view => view.OnFirstTurnBegin(), attachment => attachment.OnFirstTurnBegin());

    public void OnNewTurnStart()
    {
        useSkillType = SkillPropType.None;
        ClearNewTurnTask();
        TellBalls(NoViewInTurn, view => view.OnNewTurnBegin(), attachment => attachment.OnNewTurnBegin());
    }

    public void OnEnterGamePlayingState() => TellBalls(NoViewInTurn, view => view.OnEnterGamePlayingState());

    /// <summary>Has the launcher fire the moves left of a won level. A tap anywhere skips that.</summary>
    public void ShowBallFlyAnim()
    {
        var (launcher, clickArea) = (Hud.Launcher, UIComponent.Instance.fullScreenClickArea);
        clickArea.OnInit(() =>
        {
            clickArea.OnReset();
            clickArea.OnHide();
            launcher?.SkipShootSettlementBall();
        });
        clickArea.OnShow();
        launcher?.ShootSettlementBall();
    }

    static void TellBalls(string noViewWarning, Action<BallBase> tellView, Action<AttachmentBase>? tellAttachment = null)
    {
        // A copy, since a ball that is told may create or release others.
        foreach (var ball in Level.AllBalls.ToArray())
        {
            if (ball.isDestroyed || ball.isRecycled || ball.row < 0 || (ball.isFall && ball.curMoveType != BallMoveType.Fly))
                continue;
            if (ball.ball is null)
            {
                Log.Warning(noViewWarning, ball.row, ball.col);
                continue;
            }

            if (!ball.isChanging)
                tellView(ball.ball);
            if (ball.ActiveAttachment is { } attachment)
                tellAttachment?.Invoke(attachment);
        }
    }
}
