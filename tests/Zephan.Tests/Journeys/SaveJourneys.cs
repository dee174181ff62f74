/*
 * Checks that progress survives damage, closing at awkward moments and a kill, and that equal
 * input gives an equal game. The tests change the save file only in Reopen's whileClosed callback,
 * when no game holds it, and then boot and compare what the player has left.
 */
using Microsoft.Data.Sqlite;
using Zephan.Services;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Journeys;

public class SaveJourneys
{
    static PlayerDataComponent Player => GameManager.PlayerData;

    [Fact]
    public void APlayerWhoseSaveIsDamagedIsToldAndGoesOnFromTheCopy()
    {
        using var game = TestGame.Start(level: 7, coins: 340).Restart();
        // A healthy save must bring no notice, or the assertion after the damage would prove
        // nothing.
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
        // These two states come only after a shot, so one is fired first; the other moments pass
        // by themselves after the boot.
        if (moment is "BallFlyingState" or "CameraMoveState")
        {
            game.WaitForStartUp().EnterLevel().Aim(0);
            Input.Release(Pointer.Position);
        }

        // The moment may name a procedure or a state of the level, so both are compared.
        game.WaitUntil(() => game.Procedure == moment || game.LevelState == moment).Restart();

        Assert.Equal(1, GameManager.PlayerData.NowLevel);
    }

    // The life, a boost, an undo and more moves are paid for in the level; killed there, the game opens on the map with all
    // of them spent, and the next try of the level starts afresh.
    [Fact]
    public void AKillInALevelEndsWhatWasBoughtForIt()
    {
        var setup = Levels.Setup() with { Coins = 2000 };
        setup.Saved[Key.Boost2Num] = 3;
        using var game = TestGame.Start(setup);
        var level = Text("r y g b p r y g b p r|g b p r y g b p r y", moves: 20);
        Assets.Provide($"{Levels.LevelNumber}", level);
        StartTheLevel(game.WaitForMap(), "LevelStartMenu/Boost2");
        // With no undo in stock, the undo below has to be bought with coins.
        Player.TurnbackPropNum = 0;
        game.Miss().Tap("TurnbackButton/Undo").Wait(1).WaitForTurn();
        // Makes the next miss the last move, which brings up the offer of more moves.
        GameManager.Level.CurrentStepLimit = 1;
        game.Miss().WaitFor("OutOfShotMenu").Wait(0.5f).Tap("OutOfShotMenu/PlayOn");
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState)).WaitForTurn();
        // One boost of 3 is used, and 1100 of the 2000 coins went on the undo and the extra moves.
        Assert.Equal((5, 4, 2, 900), (game.MovesLeft, Player.LifeNum, Player.GetBoostNum(BoostType.Boost2), game.Coins));

        // What the disk holds at the end of this frame is all that a kill leaves.
        var (save, lastFrame) = (Path.Combine(game.Profile, "save.db"), Path.Combine(game.Profile, "..", "killed.db"));
        game.Step();
        Platform.Preferences.Flush();
        // SQLite's backup also takes in what is still in the write-ahead log, so the copy is
        // complete in one file while the game has the save open.
        using (var disk = new SqliteConnection($"Data Source={save};Mode=ReadOnly;Pooling=False"))
        using (var copy = new SqliteConnection($"Data Source={lastFrame};Pooling=False"))
        {
            disk.Open();
            copy.Open();
            disk.BackupDatabase(copy);
        }

        game.Reopen(whileClosed: () =>
        {
            // Closing the game may write more, which a kill would not, so the copy replaces it.
            // The old log files must go first, or SQLite could apply them to the restored file.
            Array.ForEach(["-wal", "-shm"], end => File.Delete(save + end));
            File.Copy(lastFrame, save, overwrite: true);
        }).Boot().WaitForMap();
        Assert.Equal((Levels.LevelNumber, 4, 2, 900), (Player.NowLevel, Player.LifeNum, Player.GetBoostNum(BoostType.Boost2), game.Coins));

        // A restart forgets provided assets, so the level has to be provided again.
        Assets.Provide($"{Levels.LevelNumber}", level);
        StartTheLevel(game);
        // All 20 moves are back, the bought undo is gone, and the new try takes another life, from
        // 4 to 3.
        Assert.Equal((20, 3, false), (game.MovesLeft, Player.LifeNum, game.Shows("TurnbackButton/Undo")));
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameGame()
    {
        // Each run disposes its game before the next begins, and the screenshots are compared byte
        // by byte.
        Assert.Equal(Play(), Play());

        static byte[] Play()
        {
            using var game = TestGame.Start().EnterLevel().ShootBestMatch();
            return Painter.Screenshot(240);
        }
    }

    /// <summary>
    /// Starts the level from the map with the given boosts, which have to be chosen before Play is
    /// tapped, and returns when the player can shoot.
    /// </summary>
    static void StartTheLevel(TestGame game, params string[] boosts)
    {
        // The map may offer the next level by itself.
        game.WaitUntil(() =>
        {
            // Taps only while the menu is absent and the button can be reached, so a menu that
            // came by itself is not asked for twice.
            if (!game.Shows("LevelStartMenu") && game.CanTap("LevelButton"))
                game.Tap("LevelButton");
            return game.Shows("LevelStartMenu");
        }).Wait(1);
        Array.ForEach(boosts, boost => game.Tap(boost));
        game.Tap("LevelStartMenu/Play").WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60).WaitForTurn();
    }
}
