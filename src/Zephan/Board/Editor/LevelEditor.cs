namespace Zephan.Board;

/// <summary>The level on the designer's desk. Every change is written to its file at once.</summary>
public sealed partial class LevelEditor
{
    public const int defaultEditRow = 205, defaultEditCol = 11;

    const int NewStepLimit = 30;

    LevelData currentLevelData = Blank();

    /// <summary>Something other than a square has changed, or many squares have.</summary>
    public event Action? Changed;

    public LevelData Level => currentLevelData;

    /// <summary>What the brush paints; 0 is none.</summary>
    public int selectBallIndex { get; private set; }

    /// <inheritdoc cref="selectBallIndex" />
    public int selectAttachmentIndex { get; private set; }

    int[] ballDataMap => currentLevelData.BallDataMap!;
    int[] attachmentDataMap => currentLevelData.AttachDataMap!;

    public (int Ball, int Attachment) this[int row, int col]
    {
        get => (ballDataMap[row * defaultEditCol + col], attachmentDataMap[row * defaultEditCol + col]);
        set => (ballDataMap[row * defaultEditCol + col], attachmentDataMap[row * defaultEditCol + col]) = value;
    }

    public static int ColumnsOf(int row) => defaultEditCol - row % 2;

    public void Select(int ballIndex, int attachmentIndex)
    {
        (selectBallIndex, selectAttachmentIndex) = (ballIndex, attachmentIndex);
        Changed?.Invoke();
    }

    /// <summary>A brush with an attachment alone leaves the ball as it is; an attachment only ever sits on a ball.</summary>
    public void Paint(int row, int col)
    {
        var ball = selectBallIndex == 0 && selectAttachmentIndex != 0 ? this[row, col].Ball : selectBallIndex;
        this[row, col] = (ball, ball == 0 ? 0 : selectAttachmentIndex);
    }

    /// <summary>Makes a change and saves it.</summary>
    public void Edit(Action<LevelData> change)
    {
        change(currentLevelData);
        SaveLevel();
    }

    public void EmptyMaps()
    {
        Array.Clear(ballDataMap);
        Array.Clear(attachmentDataMap);
        Changed?.Invoke();
    }

    /// <summary>The one change that is not saved by itself.</summary>
    public void Clear()
    {
        (Level.LevelTargetType, Level.LevelDifficulty, Level.StepLimitAmount) = (LevelTargetType.AllEliminate, LevelDifficulty.NORMAL, NewStepLimit);
        Array.Clear(Level.PowerUps);
        Array.Clear(Level.RandomColors);
        EmptyMaps();
    }

    static LevelData Blank() => new("", $"""
        SIZE {defaultEditCol}/{defaultEditRow - LevelData.SpareRows}
        LIMIT 0/{NewStepLimit}
        STARS 100/200/300
        POWERUPS 1/1/1/1
        RANDOMCOLOR 1/1/1/1
        """);
}
