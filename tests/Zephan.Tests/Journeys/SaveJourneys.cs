using Zephan.Core;
using Zephan.Tools;

namespace Zephan.Tests.Journeys;

public class SaveJourneys
{
    [Fact]
    public void APlayerWhoseSaveIsDamagedIsToldAndGoesOnFromTheCopy()
    {
        using var game = TestGame.Start(level: 7, coins: 340).Restart();
        Assert.False(game.Wait(1).Shows("SaveNoticeScreen"));

        game.Reopen(whileClosed: () => File.WriteAllText(Path.Combine(game.Profile, "save.db"), "rubbish")).Boot();

        Assert.Contains(game.Texts("SaveNoticeScreen"), text => text.Contains("latest good copy"));
        game.Tap("SaveNoticeScreen/OK").WaitUntilGone("SaveNoticeScreen");
        Assert.Equal((7, 340), (GameManager.PlayerData.NowLevel, game.Coins));
    }

    [Theory]
    [InlineData("ProcedureChangeScene")]
    [InlineData("ProcedureResourcesPreload")]
    [InlineData("CameraFirstMoveState")]
    [InlineData("ShowPreplayBannerState")]
    [InlineData("BallFlyingState")]
    [InlineData("CameraMoveState")]
    public void ClosingInTheMiddleOfThingsIsClean(string moment)
    {
        using var game = TestGame.Open().Boot();
        if (moment is "BallFlyingState" or "CameraMoveState")
        {
            game.WaitForStartUp().EnterLevel().Aim(0);
            Input.Release(Pointer.Position);
        }

        game.WaitUntil(() => game.Procedure == moment || game.LevelState == moment).Restart();

        Assert.Equal(1, GameManager.PlayerData.NowLevel);
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameGame()
    {
        Assert.Equal(Play(), Play());

        static byte[] Play()
        {
            using var game = TestGame.Start().EnterLevel().ShootBestMatch();
            return Painter.Screenshot(240);
        }
    }
}
