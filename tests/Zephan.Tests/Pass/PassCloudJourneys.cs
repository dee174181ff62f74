/*
 * Checks that the pass reaches the cloud save and comes back from it, both to another device and
 * after a run that ended without an upload. Each device's game is closed by its using block before
 * the next one starts. LastSaveSucceed tells when an upload is done, so a test clears it before
 * the save that it means to wait for.
 */
using Zephan.Pass;
using Zephan.Tests.PlayerData;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Pass;

public sealed class PassCloudJourneys : CloudJourney
{
    static PlayerDataComponent Player => GameManager.PlayerData;

    [Fact]
    public void AnotherDeviceThatTakesTheCloudsCopyGetsThePassBackWithoutKeysFlyingIn()
    {
        using (var first = Start("First", level: 40).SignIn("Mira").Tap("LoginSuccessPopup/Continue"))
        {
            first.WaitUntil(() => Player.GetBool(Key.LastSaveSucceed));
            Player.SetInt(Key.TotalZephanPassKeyNum, 30);
            Player.SetInt(Key.CurrentZephanPassIndex, 5);
            Player.SetBool(Key.IsZephanPassActivated, true);
            ZephanPassSeason.SetFreeClaimed(3, true);
            // The earlier upload left the flag true; without clearing it the wait below would end
            // before the new save arrived.
            Player.SetBool(Key.LastSaveSucceed, false);
            GameManager.DataSave.SavePlayerDataToDatabase();
            first.WaitUntil(() => Player.GetBool(Key.LastSaveSucceed));
            // The text has 31 entries, where 2 means claimed and 1 not. Index 3, counted from
            // zero, is the fourth.
            Assert.Equal("1,1,1,2" + string.Concat(Enumerable.Repeat(",1", 27)), first.CloudSave().Get("ZP", "ZP_F"));
        }

        using var second = Start("Second", level: 10).SignIn("Mira");
        second.Tap("LoginSuccessPopup/Continue").WaitFor("SyncPlayerDataMenu").Tap("SyncPlayerDataMenu/UseCloud/Keep").WaitUntilGone("SyncPlayerDataMenu");
        Assert.Equal((30, 5, true), (ZephanPassSeason.TotalKeys, ZephanPassSeason.CurrentIndex, ZephanPassSeason.IsActivated));
        Assert.True(ZephanPassSeason.IsFreeClaimed(3));
        // The shown keys already equal the total, so no difference is left to animate.
        Assert.Equal(30, ZephanPassSeason.ShownKeys);
    }

    [Fact]
    public void APassBoughtInARunThatEndedBeforeAnUploadGoesWithTheNextRunsWin()
    {
        using (var first = Start("First", level: 40).SignIn("Mira").Tap("LoginSuccessPopup/Continue"))
        {
            first.WaitUntil(() => Player.GetBool(Key.LastSaveSucceed));
            Player.SetBool(Key.IsZephanPassActivated, true);
            ZephanPassSeason.Activate();
            // The block ends here without a save call, so these changes exist only on the device.
            ZephanPassSeason.SetFreeClaimed(3, true);
        }

        using var again = Start("First").WaitForMap();
        Player.SetBool(Key.LastSaveSucceed, false);
        again.EnterLevel().SkipToWin().WaitUntil(() => Player.GetBool(Key.LastSaveSucceed), seconds: 60);

        var save = again.CloudSave();
        Assert.Equal(true, save.Get("ZP", "ZP_A"));
        // The test claims nothing here itself: the first entry is 2 after Activate alone.
        Assert.Equal("2" + string.Concat(Enumerable.Repeat(",1", 30)), save.Get("ZP", "ZP_G"));
        Assert.Equal("1,1,1,2" + string.Concat(Enumerable.Repeat(",1", 27)), save.Get("ZP", "ZP_F"));
    }
}
