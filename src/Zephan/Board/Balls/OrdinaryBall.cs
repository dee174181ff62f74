namespace Zephan.Board;

/// <summary>A ball that does nothing but match and break. Its row decides the rest: a colour, a stone or a snowball.</summary>
public class OrdinaryBall(string picture) : BallBase
{
    /// <summary>The address of the plain ball of a colour, or of another picture that comes in every colour.</summary>
    public static string PictureOf(BallColor color, string family = "ball") => $"{family}_{color}".ToLowerInvariant();

    /// <summary>Its one picture fills its square: three squares leave room for any squash, knock or growth.</summary>
    protected override float BodyReach => 3 * Constant.GameConfig.squareSize.X;

    protected override Node BuildBody() => Ui.Picture(picture);
}
