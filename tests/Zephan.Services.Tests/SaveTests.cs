/*
 * Tests the saved preferences and the SQLite file behind them: types, whole-frame commits, backup
 * copies, locking and failed commits. Values change in memory first and reach the disk as a unit
 * at Platform.EndFrame or on closing, with the write itself finishing some time later. Tests
 * therefore look at the file through a second connection and wait for the result, and they damage
 * files only between the close and the open of Reopen.
 */
using Microsoft.Data.Sqlite;

namespace Zephan.Services.Tests;

public class SaveTests : TempProfile
{
    /// <summary>
    /// An upper limit only: the waits end as soon as their condition holds.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    static Preferences Saved => Platform.Preferences;

    [Fact]
    public void ValuesKeepTheirTypesAcrossRuns()
    {
        Saved.SetInt("coins", -7);
        Saved.SetFloat("share", 2);
        Saved.SetString("name", "12'; ゼ");
        Saved.SetInt("gone", 1);
        Platform.EndFrame();
        Saved.DeleteKey("gone");
        Reopen();

        Assert.Equal((-7, 2f, "12'; ゼ"), (Saved.GetInt("coins"), Saved.GetFloat("share"), Saved.GetString("name")));
        // A value read as another type gives the caller's default, and a key deleted after it was
        // committed stays gone.
        Assert.Equal((9, "none", false), (Saved.GetInt("name", 9), Saved.GetString("coins", "none"), Saved.HasKey("gone")));
        Assert.Equal(SaveNotice.None, Saved.TakeNotice());
    }

    [Fact]
    public void TheDiskNeverHoldsHalfOfAFrame()
    {
        using var disk = OpenDatabase();
        for (var frame = 1; frame <= 300; frame++)
        {
            // Each frame sets coins to minus its number and goods to plus its number, so the total
            // on disk is 0 for every whole frame. Save is called between the two and must not let
            // the first out alone.
            Saved.SetInt("coins", -frame);
            Saved.Save();
            Assert.Equal(0.0, disk.Run("SELECT total(value) FROM preferences"));
            Saved.SetInt("goods", frame);
            Platform.EndFrame();
        }

        Assert.True(SpinWait.SpinUntil(() => disk.Run("SELECT max(value) FROM preferences") is 300L, Patience));
    }

    [Theory]
    [InlineData("")]
    [InlineData("this is no database")]
    public void ADamagedSaveIsSetAsideForTheNewestSoundCopy(string rubbish)
    {
        // Each Reopen leaves a copy of the save, so several generations exist by the end.
        foreach (var level in new[] { 1, 2, 3 })
        {
            Saved.SetInt("level", level);
            Reopen();
        }

        Reopen(() => Array.ForEach(["save.db", "save.db.1"], name => File.WriteAllText(PathOf(name), rubbish)));

        // With the save and its first copy ruined, level 2 comes from the next copy. Taking the
        // notice clears it, so the second call gives None.
        Assert.Equal((2, SaveNotice.Restored, SaveNotice.None), (Saved.GetInt("level"), Saved.TakeNotice(), Saved.TakeNotice()));
        Assert.Equal(rubbish, File.ReadAllText(PathOf("save.db.damaged1")));
    }

    [Fact]
    public void DeletingEveryKeyLeavesNoCopyToComeBack()
    {
        Saved.SetInt("level", 40);
        Reopen();
        // The copies must go as well, or the damaged save below would bring level 40 back.
        Saved.DeleteAll();
        Reopen(() => File.WriteAllText(PathOf("save.db"), "rubbish"));

        Assert.Equal((false, SaveNotice.Lost), (Saved.HasKey("level"), Saved.TakeNotice()));
    }

    [Fact]
    public void AProfileInUseOrALockedSaveIsRefusedAndLeftAlone()
    {
        Saved.SetInt("level", 40);
        Assert.Contains("another running game", Assert.Throws<ProfileException>(Open).Message);
        Reopen(() =>
        {
            // The connection is disposed when this callback ends, which frees the lock before
            // Reopen opens the profile.
            using var other = OpenDatabase();
            other.Run("BEGIN EXCLUSIVE");
            Assert.Contains("locked", Assert.Throws<ProfileException>(Open).Message);
        });

        Assert.Equal((40, SaveNotice.None), (Saved.GetInt("level"), Saved.TakeNotice()));
    }

    [Fact]
    public void ARefusedCommitIsReportedAndTriedAgain()
    {
        using var disk = OpenDatabase();
        disk.Run("CREATE TRIGGER full BEFORE INSERT ON preferences BEGIN SELECT raise(ABORT, 'full'); END");
        Saved.SetInt("coins", 5);
        Platform.EndFrame();
        Assert.True(SpinWait.SpinUntil(() => Saved.TakeNotice() == SaveNotice.CommitFailed, Patience));

        disk.Run("DROP TRIGGER full");
        // Nothing is set after the trigger is dropped, so the 5 can only arrive by the earlier
        // commit being tried again.
        Assert.True(SpinWait.SpinUntil(() => disk.Run("SELECT value FROM preferences") is 5L, Patience));
    }

    SqliteConnection OpenDatabase() => SaveDatabase.Open(PathOf("save.db"), SqliteOpenMode.ReadWrite);
}
