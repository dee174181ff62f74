using Microsoft.Data.Sqlite;
using Zephan.Services;

namespace Zephan.Tests.Journeys;

public class RubbishTests
{
    const int Shares = 4;

    public static TheoryData<int> AllShares => [.. Enumerable.Range(0, Shares)];

    /// <summary>What a saved value turns into, in SQL of the value it replaces: another kind, huge, empty, markup, a path, a braille letter.</summary>
    static readonly string[] Rubbish =
    [
        "CASE typeof(value) WHEN 'text' THEN 7 ELSE '{[\"\u0001' END",
        "CASE typeof(value) WHEN 'text' THEN printf('%.100000c', 'x') WHEN 'real' THEN 1e308 ELSE 9223372036854775807 END",
        "CASE typeof(value) WHEN 'text' THEN '' ELSE -9223372036854775808 END",
        "'<b>{0}</b>\n<color=red>'",
        "'/'",
        "'\u2801'",
    ];

    // Each value that a real session saved is in turn rubbish of every kind. The game starts at the same moment as
    // without that value, shows the same, and a level opens.
    [Theory]
    [MemberData(nameof(AllShares))]
    public void A_saved_value_that_is_rubbish_counts_as_absent(int share)
    {
        using var game = TestGame.Start(level: 8, coins: 500).EnterLevel().ShootBestMatch().ShootBestMatch().Restart();
        var (save, moment) = (Path.Combine(game.Profile, "save.db"), Clock.UtcNow);
        var keys = Platform.Preferences.Keys.Order(StringComparer.Ordinal).Where((_, index) => index % Shares == share).ToList();
        game.Reopen(whileClosed: () => File.Copy(save, save + ".good", overwrite: true));
        foreach (var key in keys)
        {
            var absent = StartWith(game, moment, save, key, "DELETE FROM preferences WHERE key = $key");
            foreach (var rubbish in Rubbish)
            {
                var shown = StartWith(game, moment, save, key, $"UPDATE preferences SET value = {rubbish} WHERE key = $key");
                Assert.True(absent.SequenceEqual(shown), $"With {key} = {rubbish}, the game shows other than without it.");
            }
        }
    }

    static byte[] StartWith(TestGame game, DateTime moment, string save, string key, string change)
    {
        game.Reopen(moment - Clock.UtcNow, () =>
        {
            File.Copy(save + ".good", save, overwrite: true);
            foreach (var log in new[] { "-wal", "-shm" }.Select(end => save + end).Where(File.Exists))
                File.Delete(log);
            using var connection = new SqliteConnection($"Data Source={save};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = change;
            command.Parameters.AddWithValue("$key", key);
            command.ExecuteNonQuery();
        }).Boot().WaitForStartUp().Wait(1);
        var shown = Painter.Screenshot(240);
        game.EnterLevel();
        return shown;
    }
}
