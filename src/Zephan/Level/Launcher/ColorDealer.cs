namespace Zephan.Level;

/// <summary>
/// Chooses the colours of shot balls so that the player goes through all colours in view before one comes again.
/// </summary>
public sealed class ColorDealer
{
    readonly List<BallColor> shootBallColors = [], usedBallColors = [];

    /// <summary>The game's chance, unless the dealer has its own.</summary>
    readonly Dice? dice;

    static bool hasDealtAhead;

    public ColorDealer() { }

    ColorDealer(Dice dice) => this.dice = dice;

    /// <summary>Deals by chance alone.</summary>
    public bool CloseBetterColor { get; set; }

    /// <param name="avoided">Colours to pass over while there is a choice, the least wanted first.</param>
    /// <param name="preferred">Wins over chance, if it is left among the choices.</param>
    public BallColor Deal(IEnumerable<BallColor> inView, ReadOnlySpan<BallColor> avoided, BallColor preferred = BallColor.NONE)
    {
        shootBallColors.Clear();
        shootBallColors.AddRange(inView);
        if (!CloseBetterColor)
            Narrow(avoided);

        var color = shootBallColors switch
        {
            [] => BallColor.RED,
            [var only] => only,
            _ when !CloseBetterColor && shootBallColors.Contains(preferred) => preferred,
            _ => (dice ?? Dice.Rules).Pick(shootBallColors),
        };
        usedBallColors.Add(color);
        return color;
    }

    public void Reset() => usedBallColors.Clear();

    /// <summary>
    /// The first deals of a run take about a millisecond more than later ones, the cost of code that has not run yet, and
    /// it fell in the first turn's first frame beside the launcher coming in. Dealt once a run as a level loads, on a
    /// dealer of its own with dice of its own, it is paid there; the game's chance is left where it was.
    /// </summary>
    public static void DealAhead()
    {
        if (hasDealtAhead)
            return;
        hasDealtAhead = true;
        DealOnAScratchDealer();
    }

    /// <summary>A deal of each kind: the first one, which may prefer a colour, and one that passes over waiting colours.</summary>
    internal static void DealOnAScratchDealer()
    {
        Dictionary<int, BallColor> inView = new() { [1] = BallColor.RED, [2] = BallColor.YELLOW, [4] = BallColor.BLUE };
        var scratch = new ColorDealer(new Dice(inView.Count));
        var first = scratch.Deal(inView.Values, [BallColor.NONE, BallColor.NONE, BallColor.NONE], preferred: BallColor.BLUE);
        scratch.Deal(inView.Values, [first, BallColor.NONE, first]);
    }

    void Narrow(ReadOnlySpan<BallColor> avoided)
    {
        var colorsInView = shootBallColors.Count;
        foreach (var color in (ReadOnlySpan<BallColor>)[.. avoided, .. usedBallColors])
            if (shootBallColors.Count > 1)
                shootBallColors.Remove(color);
        if (usedBallColors.Count >= colorsInView)
            usedBallColors.Clear();
    }
}
