namespace Zephan.Board;

/// <summary>The views of the special balls and the skill props, under the names of their rows in the ball table.</summary>
sealed class SpecialBallCatalogue : Catalogue
{
    public SpecialBallCatalogue()
    {
        Add<GlovePropBall>("TransverseEliminationPropBall");
        Add<BombPropBall>();
        Add<WildCardPropBall>();
        Add<CannonPropBall>("StraightPunchPropBall");

        Add<PlusFiveBall>();
        Add("PlusOneBall", () => new PlusSubtractOneBall(startsAsPlus: true));
        Add("SubtractOneBall", () => new PlusSubtractOneBall(startsAsPlus: false));

        Add<BombBall>();
        Add<CountDownBombBall>();
        Add<CrystalBall>();
        Add<TransverseEliminationBall>();
        Add("TopLeftArrowBall", () => new ArrowBall(BallPower.Arrow_TopLeft));
        Add("TopRightArrowBall", () => new ArrowBall(BallPower.Arrow_TopRight));
        Add("LeftArrowBall", () => new ArrowBall(BallPower.Arrow_Left));
        Add("RightArrowBall", () => new ArrowBall(BallPower.Arrow_Right));

        Add("LeftSnailBall", () => new SnailBall(side: -1));
        Add("RightSnailBall", () => new SnailBall(side: 1));

        Add<ColorChangeBall>();
        Add<DyeBall>();
        Add<RainbowBall>();
        Add<RingBall>();
        Add<SmallFireworksBall>();
        Add<SuperElfBall>();
        foreach (var (color, name, _) in BoardCatalogue.Colors)
        {
            Add($"{name}RuneBall", () => new RuneBall(color));
            foreach (var second in BoardCatalogue.Colors.Where(other => other.Color > color))
                Add($"{name}{second.Name}Ball", () => new TwoColorBall(color, second.Color));
        }
    }
}
