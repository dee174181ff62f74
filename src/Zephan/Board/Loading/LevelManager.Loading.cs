namespace Zephan.Board;

// From a level's name to a board whose every ball is in view.
partial class LevelManager
{
    /// <summary>The setting that keeps the behaviour score from being cleared more than once between two wins.</summary>
    public const string IsActivatedClearBehaviour = "IsActivatedClearBehaviour";

    readonly Queue<BallRef> awaitedViews = [];
    bool isAwaitingViews;

    /// <summary>Counts the loads, so that a text that arrives after its level was left builds nothing.</summary>
    int loadTicket;

    /// <summary>A level read before anything asked for it, with its text, kept apart from the level in play until it is.</summary>
    (string Name, string Text, LevelData Level)? readAhead;

    /// <summary>The text of the level last asked for is missing or rejected, so no completion will be announced.</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>Builds a level, and announces it with <see cref="LoadLevelCompleteEventArgs"/>.</summary>
    public void LoadLevel(string levelName)
    {
        StopLoading();
        AllBalls.Clear();
        if (Data?.BallDataMap is null)
            Data = null;

        var ticket = loadTicket;
        Fetch(levelName, level =>
        {
            if (ticket != loadTicket)
                return;
            LoadFailed = level is null;

            // A level that its start menu read is at hand at once, in the frame that built the scene around it: the
            // board comes in the next, so that no frame holds both.
            if (level is not null)
                Stage.Later(() =>
                {
                    if (ticket == loadTicket)
                        Build(level);
                });
        });
    }

    /// <summary>Reads a level without building it. The callback does not run if that fails.</summary>
    public void LoadLevelData(string levelName, Action<LevelData>? afterLoadSuccess) => Fetch(levelName, level =>
    {
        if (level is not null)
            afterLoadSuccess?.Invoke(level);
    });

    /// <summary>
    /// Reads a level that is likely to be asked for soon, such as the one that the map's start menu would open, so that
    /// the frame which asks for it finds it read. Until then the level in play and its counters stay as they are.
    /// </summary>
    public void ReadAhead(string levelName)
    {
        if (Data?.LevelName == levelName || readAhead?.Name == levelName)
            return;

        LevelTexts.ReadAhead(DataLoadType, levelName, (text, level) => readAhead = (levelName, text, level));
    }

    static void ConfirmDifficulty(LevelDifficulty difficulty)
    {
        if (difficulty != LevelDifficulty.NORMAL && !GameManager.Setting.GetBool(IsActivatedClearBehaviour, false))
        {
            GameManager.Setting.SetBool(IsActivatedClearBehaviour, true);
            GameManager.Level.ClearBehviourScore();
        }
        GameManager.Level.ConfirmDifficulty(BehaviourScoreManager.HelpCount, difficulty);
    }

    void Fetch(string levelName, Action<LevelData?> done)
    {
        if (Data?.LevelName == levelName)
        {
            done(Data);
            return;
        }

        (Data, TotalTargetCount) = (null, 0);
        // One read ahead is taken only while its text is still the one that would be read.
        var ahead = readAhead;
        readAhead = null;
        if (ahead is var (name, text, read) && name == levelName && LevelTexts.TextNow(DataLoadType, levelName) == text)
        {
            Data = read;
            done(read);
            return;
        }

        var ticket = loadTicket;
        LevelTexts.Load(DataLoadType, levelName, level =>
        {
            if (ticket == loadTicket)
                Data = level;
            done(level);
        });
    }

    void Build(LevelData level)
    {
        ConfirmDifficulty(level.LevelDifficulty);
        ClearStoredLevelData();
        (CurrentStepLimit, TotalTargetCount) = (level.StepLimitAmount, 0);
        CheckTargetBallCount(level.BallDataMap);

        var dealer = new RandomBallDealer(
            level.RandomColors, GameManager.Level.GetElfGenerationProbability(),
            GameManager.Level.GetRandomBallColorProbability());
        // Plain loops over the board's cells: the code of the queries and array pools made for them was compiled in the
        // frame that builds the board, most of the 4 ms that it spent compiling.
        var (balls, attachments) = (level.BallDataMap!, level.AttachDataMap!);
        var cells = new BoardCell[Math.Min(balls.Length, attachments.Length)];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = new BoardCell(dealer.ConfirmRandomBallIndex(balls[i]), attachments[i]);
        GenerateBalls(cells, level.MaxCols, level.OrderColors ?? []);
        DesignedRatioColor = dealer.DesignedRatioColor;
        level.ReleaseDataMap();

        if (level.LevelTargetType == LevelTargetType.Flee)
            GameCabinet.Instance.ShowFleeModeTop();
        else
            GameCabinet.Instance.ShowPlainTop();
    }

    void GenerateBalls(BoardCell[] cells, int cols, int[] shootBalls)
    {
        Grid.Build(cells.Length / cols, cols, GameCabinet.Instance.TopY);
        foreach (var ballIndex in shootBalls)
            OrderedBallIndexList.AddLast(ballIndex);

        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            if (cell.Ball <= 0 || Grid.Find(i / cols, i % cols) is not { } square)
                continue;
            BallsDic[cell.Ball] = BallsDic.GetValueOrDefault(cell.Ball) + 1;
            AttachmentsDic[cell.Attachment] = AttachmentsDic.GetValueOrDefault(cell.Attachment) + 1;
            awaitedViews.Enqueue(
                BallComponent.Instance.CreateBall(cell.Ball, cell.Attachment, cell.BallState, cell.AttachmentState, square));
        }
        isAwaitingViews = true;
    }

    void WatchBallViews()
    {
        while (awaitedViews.TryPeek(out var next) && next.Ball is null or { CheckInitComplete: true })
            awaitedViews.Dequeue();
        if (!isAwaitingViews || awaitedViews.Count > 0)
            return;

        isAwaitingViews = false;
        Log.Info("load level complete");
        GameManager.Event.Fire(this, LoadLevelCompleteEventArgs.Create());
    }

    void StopLoading()
    {
        loadTicket++;
        awaitedViews.Clear();
        isAwaitingViews = LoadFailed = false;
    }
}
