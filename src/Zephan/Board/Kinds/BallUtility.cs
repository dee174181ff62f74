namespace Zephan.Board;

/// <summary>The plain balls' colours, and which balls help the player, among the game's helpers.</summary>
public static class BallUtility
{
    static readonly Dictionary<BallColor, (int Index, Color Tint)> BallColors = new()
    {
        [BallColor.RED] = (1, new(0.99f, 0.27f, 0.254f)),
        [BallColor.YELLOW] = (2, new(0.98f, 0.86f, 0.086f)),
        [BallColor.GREEN] = (3, new(0.196f, 0.86f, 0.086f)),
        [BallColor.BLUE] = (4, new(0.008f, 0.7f, 0.97f)),
        [BallColor.VIOLET] = (5, new(0.86f, 0.365f, 1)),
        [BallColor.PINK] = (62, new(1, 0.35f, 0.83f)),
        [BallColor.ORANGE] = (63, new(0.984f, 0.58f, 0.078f)),
        [BallColor.LIGHTBLUE] = (64, new(0.254f, 0.965f, 0.984f)),
    };

    extension(GameUtility)
    {
        /// <summary>The number by which level files know the plain ball of a colour.</summary>
        public static int ConvertToBallIndex(BallColor ballColor) => BallColors.Get(ballColor).Index;

        public static Color GetBallColorRGB(BallColor ballColor) => BallColors.Get(ballColor, (0, Color.White)).Item2;

        /// <summary>Whether such a ball helps the player.</summary>
        public static bool CheckIsBeneficialElement(BallPower ballPower, AttachmentType attachmentType) =>
            attachmentType == AttachmentType.Spider
            || ballPower is BallPower.TRANSVERSE_ELIMINATION or BallPower.BOMB or BallPower.Arrow_Left or BallPower.Arrow_Right
                or BallPower.PlusOneStep or BallPower.PlusFiveStep or BallPower.ColorDye or BallPower.SuperElf
                or BallPower.CountDownBombBall;
    }
}
