/*
 * Checks which fields of the pass go to the cloud and when a cloud copy may replace the device's
 * pass. The tests fix the clock at 5 January 2027, noon, and drive the save part directly: Save
 * gives the fields still to be sent, Saved records that a write carried them, and
 * LoadFromFirestore followed by Set applies a copy. The outcome is read back through
 * ZephanPassSeason and the stored player data.
 */
using Zephan.Pass;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Pass;

public sealed class PassCloudSaveTests
{
    /// <summary>
    /// One flag for each of the stages 0 to 30, which makes 31; "1" is unclaimed and "2" is
    /// claimed.
    /// </summary>
    static readonly string AllUnclaimed = string.Join(',', Enumerable.Repeat("1", 31));

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// Single throws unless exactly one pass part is registered, so this can't be used once a test
    /// has unregistered it.
    /// </summary>
    static ZephanPassDataSave Part => GameManager.DataSave.dataSaves.OfType<ZephanPassDataSave>().Single();

    static TestGame Start() => TestGame.Start(new GameSetup { Level = 40, Now = new DateTime(2027, 1, 5, 12, 0, 0) });

    [Fact]
    public void AClaimIsSentAsItsWholeListUntilAWriteHasCarriedIt()
    {
        using var game = Start();
        // Recording the whole save as carried gives a base without pending fields, so the next
        // Save shows the claim alone.
        Part.Saved(Part.SaveAll());
        Assert.Empty(Part.Save());

        ZephanPassSeason.SetFreeClaimed(0, true);
        var sent = Part.Save();
        Assert.Equal(["ZP_F"], sent.Keys);
        Assert.Equal("2" + AllUnclaimed[1..], sent["ZP_F"]);

        // The write failed: the same list goes with the next one.
        Assert.Equal(sent, Part.Save());
        Part.Saved(sent);
        Assert.Empty(Part.Save());
        Assert.False(Part.CheckModified());
    }

    // What the device kept of the cloud's pass is read at the next start: what does not read there counts as not kept,
    // so the start takes the device's own value for it, as without a copy.
    [Theory]
    [InlineData("", "")]
    [InlineData("{[\"\u0001", "")]
    [InlineData("<b>{0}</b>", "")]
    [InlineData("7", "")]
    [InlineData("{\"ZP\":[true]}", "")]
    [InlineData("{\"ZP\":{\"ZP_A\":\"yes\",\"ZP_TK\":{},\"ZP_G\":\"2,2\",\"ZP_F\":7}}", "")]
    [InlineData("{\"ZP\":{\"ZP_A\":false,\"ZP_G\":\"2,x\",\"ZP_F\":\"" + "1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1" + "\"}}", "ZP_A ZP_F")]
    public void AKeptCopyThatDoesNotReadCountsAsNotKept(string kept, string sent)
    {
        using var game = Start();
        Player.SetBool(Key.IsZephanPassActivated, true);
        ZephanPassSeason.SetFreeClaimed(3, true);
        ZephanPassSeason.SetZephanClaimed(0, true);
        Player.SetString(Key.CloudSaveCopies, kept);

        // The kept text is already in place here, because the new part compares against it from
        // its Init on.
        GameManager.DataSave.UnregisterDataSave(ZephanPassDataSave.NodeName);
        var started = new ZephanPassDataSave();
        started.Init();
        // In the last row ZP_A differs from the device's true and ZP_F lacks the claim of stage 3,
        // so both are sent; "2,x" does not read, so ZP_G is not.
        Assert.Equal(sent.Split(' ', StringSplitOptions.RemoveEmptyEntries), started.Save().Keys.Order());
    }

    [Fact]
    public void ACopyFromTheRunningSeasonReplacesTheDevicesPass()
    {
        using var game = Start();
        var flags = string.Join(',', Enumerable.Range(0, 40).Select(stage => stage is 0 or 3 or 35 ? "2" : stage == 4 ? "x" : "1"));
        Part.LoadFromFirestore(new Dictionary<string, object?>
        {
            ["ZP_I"] = 77L,
            ["ZP_TK"] = 120L,
            ["ZP_A"] = true,
            ["ZP_E"] = "2027-01-11 15:00:00",
            ["ZP_G"] = flags,
        });
        Part.Set();

        // The copy's index of 77 is brought down to the last stage, 30.
        Assert.Equal((30, 120, true), (ZephanPassSeason.CurrentIndex, ZephanPassSeason.TotalKeys, ZephanPassSeason.IsActivated));
        Assert.Equal(120, GameManager.DataNode.GetData(ZephanPassSeason.LastKeyNode, 0));
        Assert.Equal([true, false, false, true, false], Enumerable.Range(0, 5).Select(ZephanPassSeason.IsZephanClaimed));
        Assert.False(Player.HasKey(ZephanPassSeason.ZephanRewardGet + 35));
        Assert.Equal(new DateTime(2027, 1, 11, 15, 0, 0), ZephanPassSeason.EndDate);
    }

    [Fact]
    public void ACopyFromAnEndedSeasonLeavesThePassAndOnlyThatRead()
    {
        using var game = Start();
        Player.SetInt(Key.TotalZephanPassKeyNum, 9);
        // This season ended one minute before the game's noon, so its 50 keys must not replace the
        // device's 9.
        Part.LoadFromFirestore(new Dictionary<string, object?> { ["ZP_TK"] = 50L, ["ZP_E"] = "2027-01-05 11:59:00" });
        Part.Set();
        Assert.Equal(9, ZephanPassSeason.TotalKeys);

        // A mark that no write followed does not hold back a later copy that matches.
        Part.LoadFromFirestore(new Dictionary<string, object?> { ["ZP_TK"] = 50L, ["ZP_E"] = "2027-01-04 11:59:00" });
        Part.LoadFromFirestore(new Dictionary<string, object?> { ["ZP_TK"] = 60L });
        Part.Set();
        Assert.Equal(60, ZephanPassSeason.TotalKeys);
        // The copy that was applied names no end date, so the running season's own end stays.
        Assert.Equal(new DateTime(2027, 1, 11, 15, 0, 0), ZephanPassSeason.EndDate);
    }
}
