/*
 * Maps the asset names that the aim asks for to builders of its rings and bead lines. The
 * constants are the keys, so those who request a mark should use them and not the text.
 */
namespace Zephan.Level;

/// <summary>The marks and the special lines of the aim.</summary>
sealed class AimCatalogue : Catalogue
{
    public const string Highlight = "highlightSquare";
    public const string MatchTip = "BallMatchTipEffect";
    public const string BlastTip = "Effect_BombBall_SelectLight";
    public const string WildTip = "Effect_RainBowBall_SelectLight";
    public const string CannonLine = "Effect_Game_AimedAtLine02";
    public const string WildCardLine = "Effect_Game_AimedAtLine";

    /// <summary>
    /// The beads follow one another along the line in this order: AimDots makes a strand for each
    /// colour, set one bead apart.
    /// </summary>
    static readonly BallColor[] Rainbow =
        [BallColor.RED, BallColor.ORANGE, BallColor.YELLOW, BallColor.GREEN, BallColor.LIGHTBLUE, BallColor.VIOLET];

    public AimCatalogue()
    {
        // At 50 degrees a second a full turn takes 7.2 seconds.
        Add(Highlight, () => new AimMark("aim_target", spin: -50));
        Add(MatchTip, () => new AimMark("tip_match"));
        Add(BlastTip, () => new AimMark("tip_blast"));
        Add(WildTip, () => new AimMark("tip_wild", spin: -120));
        Add(CannonLine, () => new AimDots("aim_spark", Color.Hex(0xffe36a), Color.Hex(0xff8a3c)));
        Add(WildCardLine, () => new AimDots("aim_dot", [.. Rainbow.Select(AimColors.Of)]));
    }
}
