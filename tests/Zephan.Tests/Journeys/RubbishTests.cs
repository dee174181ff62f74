using Microsoft.Data.Sqlite;
using Zephan.Services;
using Zephan.Tools;

namespace Zephan.Tests.Journeys;

public class RubbishTests
{
    const int Shares = 4;

    public static TheoryData<int> AllShares => [.. Enumerable.Range(0, Shares)];

    // Each saved value of a real session in turn is rubbish of another type or shape: the game still starts and a level opens.
    [Theory]
    [MemberData(nameof(AllShares))]
    public void Every_saved_value_may_be_rubbish(int share)
    {
        using var game = TestGame.Start(level: 8, coins: 500).EnterLevel().ShootBestMatch().ShootBestMatch().Restart();
        var save = Path.Combine(game.Profile, "save.db");
        var keys = Platform.Preferences.Keys.Order(StringComparer.Ordinal).Where((_, index) => index % Shares == share).ToList();
        game.Reopen(whileClosed: () => File.Copy(save, save + ".good", overwrite: true));
        foreach (var key in keys)
        {
            game.Reopen(whileClosed: () => Mangle(save, key)).Boot().WaitForStartUp().EnterLevel();
        }
    }

    static void Mangle(string save, string key)
    {
        File.Copy(save + ".good", save, overwrite: true);
        foreach (var log in new[] { "-wal", "-shm" }.Select(end => save + end).Where(File.Exists))
            File.Delete(log);
        using var connection = new SqliteConnection($"Data Source={save};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE preferences SET value = CASE typeof(value) WHEN 'text' THEN '{[\"\u0001' ELSE 'rubbish' END WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }
}
