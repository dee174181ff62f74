namespace Zephan.Board;

/// <summary>The board's way to the ball and attachment tables.</summary>
public static class BoardTables
{
    /// <summary>What a table writes for "nothing": no asset in a spare row, no effect, no sound.</summary>
    public const string None = "None";

    public static DTBallData Balls => GameManager.DataTable.GetDataTable<DTBallData>()![0]!;

    public static DTAttachmentData Attachments => GameManager.DataTable.GetDataTable<DTAttachmentData>()![0]!;

    /// <summary>Null for an index that stands for no ball.</summary>
    public static BallData? FindBall(int index) => Balls.GetBallData(index) is { AssetName: not None } row ? row : null;

    public static AttachmentData? FindAttachment(int index) =>
        Attachments.GetAttachmentData(index) is { AssetName: not None } row ? row : null;
}
