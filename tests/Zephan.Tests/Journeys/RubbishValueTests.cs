/*
 * Spoils the values of a real save one after another and checks that the game still starts each
 * time with sensible coins and lives. Keys lists what to spoil, and Spoil writes to the database
 * while the game is closed.
 */
using Microsoft.Data.Sqlite;
using Zephan.Core;
using Zephan.Tools;

namespace Zephan.Tests.Journeys;

public sealed class RubbishValueTests
{
    const string Rubbish = "\u0001{rubbish";

    [Fact]
    public void EachSavedValueTurnedToRubbishStillLetsTheGameStartAndPlay()
    {
        using var game = TestGame.Start(level: 20, coins: 500).WaitForMap();
        game.Reopen();
        var keys = Keys(game.Profile);
        // Keeps the loop from passing on a nearly empty save.
        Assert.True(keys.Length > 20);

        foreach (var key in keys)
        {
            // The save is not restored between rounds, so a later key is spoiled in whatever state
            // the earlier rounds left.
            game.Reopen(whileClosed: () => Spoil(game.Profile, key)).Boot().WaitForStartUp().Wait(2);
            Assert.True(game.Coins >= 0 && GameManager.PlayerData.LifeNum >= 0, key);
        }
    }

    static string[] Keys(string profile)
    {
        using var save = Open(profile);
        using var query = save.CreateCommand();
        query.CommandText = "SELECT key FROM preferences ORDER BY key";
        using var rows = query.ExecuteReader();
        List<string> keys = [];
        while (rows.Read())
            keys.Add(rows.GetString(0));
        return [.. keys];
    }

    static void Spoil(string profile, string key)
    {
        using var save = Open(profile);
        using var change = save.CreateCommand();
        change.CommandText = "UPDATE preferences SET value = $rubbish WHERE key = $key";
        change.Parameters.AddWithValue("$rubbish", Rubbish);
        change.Parameters.AddWithValue("$key", key);
        change.ExecuteNonQuery();
    }

    static SqliteConnection Open(string profile)
    {
        // Without pooling, disposing the connection really closes the file before the game opens
        // it again.
        var save = new SqliteConnection($"Data Source={Path.Combine(profile, "save.db")};Pooling=False");
        save.Open();
        return save;
    }
}
