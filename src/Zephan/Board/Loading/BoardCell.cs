namespace Zephan.Board;

/// <summary>All that it takes to put a square's ball back: its kind, its attachment and the state of each.</summary>
readonly record struct BoardCell(int Ball, int Attachment = 0, int BallState = 0, int AttachmentState = 0)
{
    public static BoardCell Of(BallInfo? ball) =>
        ball is null ? default : new(ball.ballIndex, ball.attachmentIndex, ball.BallStateIndex, ball.AttachmentStateIndex);
}
