namespace Zephan.Board;

/// <summary>A ball whose number drops with every turn that it spends on screen. The turn in which it comes into view is free.</summary>
public abstract class CountingBall(int freshCount) : BallBase
{
    bool isInvisible;

    /// <summary>The number shown; never below 1.</summary>
    protected int Count { get; private set; }

    public override void OnInit(int ballStateIndex) =>
        (Count, isInvisible) = ballStateIndex == 0 ? (freshCount, false) : (ballStateIndex / 10, ballStateIndex % 10 == 1);

    public override int GetBallStateData() => Count * 10 + (isInvisible ? 1 : 0);

    public override void OnFirstTurnBegin() => NoteVisibility();

    public override void OnEnterGamePlayingState() => NoteVisibility();

    public override void OnNewTurnBegin()
    {
        var wasInvisible = isInvisible;
        NoteVisibility();
        if (wasInvisible || isInvisible)
            return;

        if (Count > 1)
        {
            Count--;
            OnCountedDown();
        }
        else
        {
            OnRunOut();
        }
    }

    protected abstract void OnCountedDown();

    /// <summary>Comes again at the next turn if the ball is still there, as when a chain has saved it.</summary>
    protected abstract void OnRunOut();

    void NoteVisibility() => isInvisible = !CheckIsVisible(coverInclude: false);
}
