namespace Zephan.Level;

/// <summary>
/// Chooses the colours of shot balls so that the player goes through all colours in view before one comes again.
/// </summary>
public sealed class ColorDealer
{
    readonly List<BallColor> shootBallColors = [], usedBallColors = [];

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
            _ => Dice.Rules.Pick(shootBallColors),
        };
        usedBallColors.Add(color);
        return color;
    }

    public void Reset() => usedBallColors.Clear();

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
