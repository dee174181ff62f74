/*
 * Shows which balls and squares an aimed shot would affect, and hides those marks again.
 * ShowBallMatchTipEffect empties matchBalls, lets the shot's power choose how to find the targets,
 * and passes balls or squares to one set of marks. For a shot without power, the colour group
 * comes first and the effects of special neighbours are added to it. matchBalls keeps the result
 * afterwards, so MatchCount stays readable until the next aim or a reset clears it.
 */
using System.Runtime.InteropServices;

namespace Zephan.Level;

partial class BallAimer
{
    const int BombRings = 2;

    /// <summary>With the shot itself, so many make a match.</summary>
    const int SmallestGroup = 2;

    readonly AimMarks ballMatchTips = new(AimCatalogue.MatchTip);
    readonly AimMarks bombMatchTips = new(AimCatalogue.BlastTip);
    readonly AimMarks wildMatchTips = new(AimCatalogue.WildTip);
    readonly AimMarks highlightSquare = new(AimCatalogue.Highlight, "load highlightSquare asset fail");
    /// <summary>
    /// Both lists are reused from call to call, because aiming runs each frame and must not
    /// allocate.
    /// </summary>
    readonly List<BallInfo> matchBalls = [], neighbours = [];

    /// <summary>How many balls the present aim marks.</summary>
    public int MatchCount => matchBalls.Count;

    public void PreloadBallMatchTipEffect(int count)
    {
        ballMatchTips.Preload(count);
        // One mark is enough, since the highlight is only ever shown on a single target square.
        highlightSquare.Preload(1);
    }

    public void HideHighlightTargetSquareEffect() => highlightSquare.Hide();

    /// <summary>Hides everything but the line.</summary>
    public void HideAllAimEffect()
    {
        HideHighlightTargetSquareEffect();
        HideAllMatchTipEffect();
        ballLauncher.SetBallCircleFlow(false);
    }

    /// <summary>
    /// Decides which neighbours are asked for the balls they would take; a neighbour of another
    /// power counts only through its colour.
    /// </summary>
    static bool IsBeneficial(BallPower power) => power
        is BallPower.BOMB or BallPower.TRANSVERSE_ELIMINATION or BallPower.Crystal or BallPower.CountDownBombBall
        or BallPower.Arrow_TopLeft or BallPower.Arrow_TopRight or BallPower.Arrow_Left or BallPower.Arrow_Right;

    void HideAllMatchTipEffect()
    {
        ballMatchTips.Hide();
        bombMatchTips.Hide();
        wildMatchTips.Hide();
    }

    void ShowHighlightTargetSquareEffect(Square target, BallColor color)
    {
        if (isDrawTargetBall)
            highlightSquare.Show([target], AimColors.Of(color));
        else
            highlightSquare.Hide();
    }

    /// <summary>Marks the balls that the shot would take.</summary>
    void ShowBallMatchTipEffect(BallInfo shot, Square target, Square firstBall)
    {
        // The punch case appends, and other cases may add nothing, so balls left from the previous
        // frame would otherwise stay in the count.
        matchBalls.Clear();
        switch (shot.Power)
        {
            // Tested before the powers, so with tips switched off no search runs and the marks of
            // an earlier frame go away.
            case var _ when !isShowMatchTip:
                HideAllMatchTipEffect();
                break;
            case BallPower.NONE:
                FindColorMatch(target, shot.Color);
                ShowBeneficialBallsTipEffect(target);
                ballMatchTips.Show(matchBalls);
                break;
            case BallPower.TRANSVERSE_ELIMINATION:
                // The row is that of the first ball hit, not of the target. The balls feed the
                // count, while the marks cover the row's squares.
                Level.GetRowBallsList(firstBall.Row, matchBalls);
                bombMatchTips.Show(Level.Grid.Row(firstBall.Row), Color.White);
                break;
            case BallPower.BOMB:
                Level.GetSurroundingSquares(firstBall, squares, BombRings, includeSelf: true);
                // The span looks straight into the list's storage without a copy, so squares must
                // not grow or shrink while it is in use.
                bombMatchTips.Show(CollectionsMarshal.AsSpan(squares), Color.White);
                break;
            case BallPower.WILD_CARD:
                wildMatchTips.Show(Level.GetWildMatchBallsList(target, isAim: true, out _, out _, matchBalls));
                break;
            case BallPower.STRAIGHT_PUNCH:
                matchBalls.AddRange(ballLauncher.flashBalls);
                bombMatchTips.Show(matchBalls);
                break;
        }

        ballLauncher.SetBallCircleFlow(matchBalls.Count > 0);
    }

    void FindColorMatch(Square target, BallColor color)
    {
        // The colour is passed as an argument so that the static lambda captures nothing and
        // allocates no closure.
        Level.Grid.GetConnectedBalls(
            target, color, static (ball, color) => !ball.isStealthed && !ball.isSilenced && ball.HasColor(color), matchBalls);
        // One ball found gives 1 < 2 and is dropped; two are kept. This must run before the
        // special neighbours add theirs, or their balls would count towards the group.
        if (matchBalls.Count < SmallestGroup)
            matchBalls.Clear();
    }

    /// <summary>Adds what the special balls beside the target would take when the shot touches them.</summary>
    void ShowBeneficialBallsTipEffect(Square target)
    {
        foreach (var neighbour in Level.GetRadiusBallsList(target, 1, includeSelf: false, neighbours))
        {
            if (!IsBeneficial(neighbour.Power) || neighbour.ball is not { } view)
                continue;
            if (view.GetAffectedBallsOnActivated() is not { } affected)
                return;

            // A ball may be in the colour group already or be reached by two neighbours; the check
            // keeps it from being counted and marked twice.
            foreach (var ball in affected)
                if (!matchBalls.Contains(ball))
                    matchBalls.Add(ball);
        }
    }
}
