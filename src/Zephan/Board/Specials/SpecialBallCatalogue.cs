namespace Zephan.Board;

/// <summary>The views of the skill props, under the names of their rows in the ball table.</summary>
sealed class SpecialBallCatalogue : Catalogue
{
    public SpecialBallCatalogue()
    {
        Add<GlovePropBall>("TransverseEliminationPropBall");
        Add<BombPropBall>();
        Add<WildCardPropBall>();
        Add<CannonPropBall>("StraightPunchPropBall");




    }
}
