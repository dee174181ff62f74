/*
 * Follows a player's progress between device and cloud: the first upload, later ones that send
 * changes alone, the choice between two saves, and recovery when the store fails. The profiles
 * First and Second act as two devices on one cloud, and each game is disposed before the next
 * starts because GameManager is static. A profile that exists already keeps its own level and
 * coins. Starting a game also replaces the inherited store, so its records cover the latest game.
 */
using System.Globalization;
using Zephan.Map;
using Zephan.Services;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.PlayerData;

public sealed class CloudSaveJourneys : CloudJourney
{
    [Fact]
    public void SigningInPutsTheWholeSaveInTheCloudAndAWinSendsOnlyWhatChanged()
    {
        using var game = Start("First", level: 12, coins: 300).SignIn("Mira").Tap("LoginSuccessPopup/Continue");
        game.WaitUntil(() => GameManager.PlayerData.GetBool(Key.LastSaveSucceed));

        var save = game.CloudSave();
        Assert.Equal((true, 12L, 300L, "Mira"), (save.Get("IsValid"), save.Get("BaseInfo", "LV"), save.Get("BaseInfo", "CO"), save.Get("BaseInfo", "NM")));
        // The first upload is complete: even a count that is still 0 is in it.
        Assert.Equal((1L, 0L), (save.Get("Decoration", "DAI"), save.Get("BaseInfo", "P1")));

        // Without this the first upload would be among the writes, and Single below would fail.
        store.Requests.Clear();
        game.WaitForMap().EnterLevel().SkipToWin().WaitUntil(() => store.Writes.Any(), seconds: 60);

        var sent = Assert.Single(store.Writes);
        Assert.Equal(["BaseInfo", "IsValid"], sent.Keys.Order());
        // Changes are picked field by field inside a part, not part by part: the win sends LV, but
        // P1 and NM stay out of the same BaseInfo.
        var baseInfo = (IReadOnlyDictionary<string, object?>)sent["BaseInfo"]!;
        // Converted because the number is looked at on its way to the store, where its type need
        // not be the long that CloudSave reads back.
        Assert.Equal(13, Convert.ToInt32(baseInfo["LV"], CultureInfo.InvariantCulture));
        Assert.DoesNotContain("P1", baseInfo.Keys);
        Assert.DoesNotContain("NM", baseInfo.Keys);
    }

    [Fact]
    public void ASecondProfileChoosesBetweenTheSavesAndLaterStartsTakeTheHigherLevelUnasked()
    {
        using (var first = Start("First", level: 30, coins: 500).SignIn("Mira").Tap("LoginSuccessPopup/Continue"))
            first.WaitUntil(() => GameManager.PlayerData.GetBool(Key.LastSaveSucceed));

        // Continue is not tapped here; the back key below does its work.
        using (var second = Start("Second", level: 10, coins: 50).SignIn("Mira"))
        {
            // The back key leads on from the result, but makes no choice between the saves.
            second.Escape().WaitFor("SyncPlayerDataMenu").Wait(1).Escape().Wait(1);
            Assert.True(second.Shows("SyncPlayerDataMenu"));
            Assert.Equal(["This device", "Level", "10", "50", "Keep"], second.Texts("SyncPlayerDataMenu/UseDevice"));
            Assert.Equal(["Cloud", "Level", "30", "500", "Keep"], second.Texts("SyncPlayerDataMenu/UseCloud"));

            second.Tap("SyncPlayerDataMenu/UseCloud/Keep").WaitUntilGone("SyncPlayerDataMenu").WaitForMap();
            Assert.Equal((30, 500), (GameManager.PlayerData.NowLevel, second.Coins));
            Assert.Equal(["Level 30"], second.Tap("HomeTab").WaitForMap().Texts("LevelButton"));
        }

        using (var first = Start("First"))
        {
            first.WaitForMap().EnterLevel().SkipToWin().WaitUntil(() => GameManager.PlayerData.GetBool(Key.LastSaveSucceed), seconds: 60);
            Assert.Equal(31L, first.CloudSave().Get("BaseInfo", "LV"));
        }

        using var again = Start("Second").WaitForMap();
        // This profile stands at 30 and the cloud at 31 after the win on the other one, so the
        // start takes the cloud's save without showing the choice.
        again.WaitUntil(() => GameManager.PlayerData.NowLevel == 31);
        Assert.False(again.Shows("SyncPlayerDataMenu"));
    }

    /// <summary>
    /// The number is compared with the second argument of failsWhen and picks the Get to fail: 0
    /// for the reading of the level, 1 for the download.
    /// </summary>
    [Theory]
    [InlineData("the download at start-up", 1)]
    [InlineData("the reading of the level at start-up", 0)]
    public void AFailingStoreNeverLetsALowerLevelReplaceAHigherOne(string failing, int failingRead)
    {
        using (var first = Start("First", level: 40, coins: 900).SignIn("Mira").Tap("LoginSuccessPopup/Continue"))
            first.WaitUntil(() => GameManager.PlayerData.GetBool(Key.LastSaveSucceed));
        // Keeping the device here puts level 10 over the cloud's 40 by the player's own choice,
        // which leaves this profile low and signed in.
        using (var second = Start("Second", level: 10).SignIn("Mira").Tap("LoginSuccessPopup/Continue"))
            second.WaitFor("SyncPlayerDataMenu").Tap("SyncPlayerDataMenu/UseDevice/Keep").WaitUntil(() => store.Writes.Any());

        // Another device has gone on to level 40 since.
        using (var first = Start("First"))
            first.WaitForMap().EnterLevel().SkipToWin().WaitUntil(() => GameManager.PlayerData.GetBool(Key.LastSaveSucceed), seconds: 60);

        // The condition is passed to Start because the reads in question happen during start-up,
        // before the test could set it on the store.
        using var game = Start("Second", failsWhen: (kind, before) => kind == "Get" && before == failingRead);
        game.WaitForMap();
        // The failed read leaves the device's own level in place, so the game can be played on
        // from 10.
        Assert.Equal(10, GameManager.PlayerData.NowLevel);

        // The win would make level 11. Before that can be uploaded, the game has to find the
        // cloud's 41 and take it over.
        game.EnterLevel().SkipToWin().WaitUntil(() => GameManager.PlayerData.NowLevel == 41, seconds: 60, what: $"the cloud's level after {failing} failed");
        // This store began with the last start, so the level 10 that was uploaded by choice
        // earlier is not among its writes.
        Assert.DoesNotContain(store.Writes, write => write.GetValueOrDefault("BaseInfo") is IReadOnlyDictionary<string, object?> sent
            && sent.TryGetValue("LV", out var level) && Convert.ToInt32(level, CultureInfo.InvariantCulture) < 41);
        Assert.Equal(41L, game.CloudSave().Get("BaseInfo", "LV"));
    }

    [Fact]
    public void AChangeThatAFailedUploadMissedGoesWithTheNext()
    {
        using var game = Start("First", level: 12, coins: 300).SignIn("Mira").Tap("LoginSuccessPopup/Continue");
        game.WaitUntil(() => GameManager.PlayerData.GetBool(Key.LastSaveSucceed));

        store.Failing.Add("Merge");
        GameManager.PlayerData.AddCoinNum(75);
        // The result is checked after the store works again; the coins are not changed in between,
        // so the second upload has just the missed change to carry.
        var saved = Upload(game);
        store.Failing.Clear();

        Assert.False(saved);
        Assert.True(Upload(game));
        // 300 coins and the 75 added while merges failed: a failed write must not count the change
        // as sent.
        Assert.Equal(375L, game.CloudSave().Get("BaseInfo", "CO"));
    }

    [Fact]
    public void WhatChangedInARunThatEndedBeforeAnUploadGoesWithTheNextRunsFirst()
    {
        (int Id, string Text) area;
        using (var first = Start("First", level: 12, coins: 300).SignIn("Mira").Tap("LoginSuccessPopup/Continue"))
        {
            first.WaitUntil(() => GameManager.PlayerData.GetBool(Key.LastSaveSucceed));
            // These changes are made without asking for an upload, and leaving the block ends the
            // run, so they have to be found from what the device saved.
            GameManager.PlayerData.SetInt(Key.BombPropNum, 4);
            var decoration = DecorationDataManager.Instance;
            var data = decoration.LocalDecorationData;
            data.hasGetAreaReward = true;
            decoration.SaveDecorationLocalData(data);
            // Takes the area's text as the device stored it; the cloud's field for that area has
            // to hold the very same text.
            area = (data.areaId, GameManager.PlayerData.GetString(decoration.GetTargetAreaDataPref(data.areaId)));
        }

        using (var again = Start("First").WaitForMap())
        {
            Assert.True(Upload(again));
            var save = again.CloudSave();
            Assert.Equal((4L, area.Text), (save.Get("BaseInfo", "P1"), save.Get("Decoration", $"A{area.Id}")));
        }

        // Once the cloud has them, they are no change any more.
        using var third = Start("First").WaitForMap();
        // Save gathers the pending fields without sending them. None are left in a new run, so
        // what the cloud has was recorded on the device and not just in memory.
        Assert.Empty(GameManager.DataSave.dataSaves.SelectMany(part => part.Save().Keys));
    }

    [Fact]
    public void KeepingTheDevicesProgressRecordsWhatWentUp()
    {
        using (var first = Start("First", level: 30, coins: 500).SignIn("Mira").Tap("LoginSuccessPopup/Continue"))
            first.WaitUntil(() => GameManager.PlayerData.GetBool(Key.LastSaveSucceed));

        // Both saves are at level 30, but the coins differ, and signing in still asks which one to
        // keep.
        using var game = Start("Second", level: 30, coins: 50).SignIn("Mira").Tap("LoginSuccessPopup/Continue");
        // Waits for the device's 50 coins to reach the cloud, so that the next change starts from
        // a finished upload.
        game.WaitFor("SyncPlayerDataMenu").Tap("SyncPlayerDataMenu/UseDevice/Keep").WaitUntil(() => game.CloudSave().Get("BaseInfo", "CO") is 50L);

        // Back to what the cloud held before the choice: that too is a change.
        GameManager.PlayerData.AddCoinNum(450);
        Assert.True(Upload(game));
        // 50 and 450 make the 500 that the cloud held before the choice. Had that old value stayed
        // as the one to compare with, the coins would look unchanged and the cloud would keep 50.
        Assert.Equal(500L, game.CloudSave().Get("BaseInfo", "CO"));
    }

    [Fact]
    public void MissingFieldsReadAsTheStartAndTheCallbacksAlwaysRun()
    {
        using var game = Start("First", level: 12).SignIn("Mira").Tap("LoginSuccessPopup/Continue");
        game.WaitUntil(() => GameManager.PlayerData.GetBool(Key.LastSaveSucceed));
        var path = CloudPlayer.UserDatas.Child(GameManager.PlayerData.GetString(Key.UserUID));
        WriteReply? written = null;
        // Set replaces the whole document, where Merge would leave the level and team fields in
        // it.
        Platform.Documents.Set(path, new Dictionary<string, object?> { ["IsValid"] = true }, reply => written = reply);
        game.WaitUntil(() => written is not null);

        // Null stands for a callback that has not run, so the wait below ends once both have
        // answered.
        int? level = null;
        bool? gotTeam = null;
        GameManager.DataSave.GetNowLevelNum(answer => level = answer);
        GameManager.DataSave.GetTeamIdFromDatabase(answer => gotTeam = answer);
        game.WaitUntil(() => level is not null && gotTeam is not null);

        // A missing level reads as 1, not as the device's 12, and a missing team still answers
        // true and leaves an empty id.
        Assert.Equal((1, true, ""), (level, gotTeam, GameManager.PlayerData.GetString(Key.MyTeamID)));
    }

    /// <summary>
    /// Turns the upload's callback into a return value by running the game until the answer comes;
    /// false means that the upload failed.
    /// </summary>
    static bool Upload(TestGame game)
    {
        bool? saved = null;
        GameManager.DataSave.SavePlayerDataToDatabase(answer => saved = answer);
        game.WaitUntil(() => saved is not null);
        return saved!.Value;
    }
}
