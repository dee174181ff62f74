/*
 * Follows the merge event through whole visits of a player: opened by a won level, taught by the
 * tutorial, played in its seasonal form, and ended. Each test starts from a prepared save and
 * clock, acts mainly through taps and drags, and restarts the game, sometimes days later, to see
 * what was kept. MergeGame supplies the standing event's setup and the board's squares. The
 * seasonal test builds its own setup and chooses the event by hand.
 */
using Zephan.Flow;
using Zephan.Merge;

namespace Zephan.Tests.Merge;

/// <summary>The merge event as a player meets it: opened by a won level, guided, played, and in its seasonal form.</summary>
public sealed class MergeJourneys
{
    [Fact]
    public void Winning_level_22_opens_the_event_for_14_days_with_its_popup_once_and_a_guide_to_the_entrance()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 22,
            Now = MergeGame.Now,
            Saved = { ["PlayerData.DailyShowNormalTurntable"] = true },
            Remote = { [Constant.RemoteConfig.Show_Interstitial_Start_Level] = 9999 },
        }).EnterLevel().SkipToWin();
        // The way from the won level to the map passes through several screens, so each look taps
        // at most one button and returns false to look again. The start popup is tested first, so
        // the general Close below it is not used on it. Close is also left alone while the level
        // is still being played.
        game.WaitUntil(() =>
        {
            if (game.Shows("MergeStartMenu/Frame/Play"))
                return true;
            if (game.CanTap("GameSettlementMenu/Claim"))
                game.Tap("GameSettlementMenu/Claim");
            else if (game.CanTap("Continue"))
                game.Tap("Continue");
            else if (game.Procedure != "ProcedureGame" && game.CanTap("Close"))
                game.Tap("Close");
            return false;
        }, seconds: 90);

        // Fourteen days are counted from the start of the day, so a win at 10:00 on 2 March ends
        // at midnight on 16 March.
        Assert.Equal("2027-03-16 00:00:00", GameManager.PlayerData.GetString("Merge_NewPlayerEndTime"));
        game.Tap("MergeStartMenu/Frame/Play").WaitFor("CommonGuideMenu/MergeEntrance").Tap("CommonGuideMenu/MergeEntrance/Merge");
        game.WaitFor("MergeMainBoard/Board").Wait(1);
        Assert.Equal(9005 - 1, MergeGame.At(3, 2)!.PropId);
        Assert.Equal("50 / 50", game.Texts("MergeMainBoard/EnergyBar")[0]);

        // The restart shows what was saved: the popup does not come a second time, but the
        // entrance stays.
        game.Escape().WaitUntilGone("MergeMainBoard/Board").Restart().WaitForMap().Wait(2);
        Assert.False(game.Shows("MergeStartMenu"));
        Assert.Contains("MergeEntrance", MapEntrances.Left);
    }

    [Fact]
    public void The_tutorial_teaches_a_merge_a_generator_and_the_webbed_twin_and_a_closed_board_reopens_without_its_mask()
    {
        using var game = MergeGame.Start(tutorial: true).OpenBoard().Wait(1);
        Assert.Equal(MergeGuideType.Guide1, MergeGame.Board.CurMergeGuide);

        // A tap on the dark part does nothing; the pair the finger shows merges into an oven.
        game.Tap(Camera.WorldToScreen(game.Find("MergeBottomBar/Quit").WorldPosition)).Wait(1);
        Assert.True(game.Shows("MergeMainBoard/Board"));
        // The props at (3, 2) and (3, 4) are the two 9004 that make the oven 9005.
        game.DragProp((3, 2), (3, 4));
        Assert.Equal(9005, MergeGame.At(3, 4)!.PropId);
        Assert.Equal(MergeGuideType.Guide3, MergeGame.Board.CurMergeGuide);

        // One tap is enough here, because a merge leaves its result selected.
        game.TapProp(3, 4).Wait(1);
        Assert.Equal(10001, MergeGame.At(2, 4)!.PropId);
        Assert.NotEqual(MergeGuideType.None, MergeGame.Board.CurMergeGuide);
        // The square (3, 3) holds the webbed 10001 of the first board, so the new prop frees it
        // and becomes 10002.
        game.DragProp((2, 4), (3, 3));
        Assert.Equal(10002, MergeGame.At(3, 3)!.PropId);

        // The claim step comes with the task; closing the board in its middle leaves no mask behind.
        game.Wait(1);
        Assert.Equal(MergeGuideType.Guide4, MergeGame.Board.CurMergeGuide);
        // Once the board has been closed the guide does not resume, and without its mask the claim
        // button can be reached again.
        game.Escape().WaitUntilGone("MergeMainBoard/Board").OpenBoard().Wait(1);
        Assert.Equal(MergeGuideType.None, MergeGame.Board.CurMergeGuide);
        Assert.False(game.Shows("MergeGuide/GuideTipBox"));
        game.Tap("Task101/Claim").Wait(3);
        Assert.Equal(2, GameManager.MergePlayerData.MergeTaskStarNum);
    }

    [Fact]
    public void The_seasonal_event_keeps_its_own_tables_energy_and_packs()
    {
        // Level 21 is enough for the seasonal event, while the standing one needs 23.
        using var game = TestGame.Start(new GameSetup { Level = 21, Now = new DateTime(2023, 11, 20, 10, 0, 0) });
        var data = GameManager.MergePlayerData;
        // The type has to be set before anything is read, since the energy, the storage box, the
        // tasks and the tables below all depend on it.
        data.SetMergeDataType(MergeDataType.Thanksgiving);

        Assert.True(GameManager.Merge.CheckMergeCanStart(MergeDataType.Thanksgiving));
        Assert.Equal((100, 7001, "Thanksgiving"), (data.EnergyNum, data.StorageBoxId, data.DatatableName));
        Assert.Equal([101, 102, 103], GameManager.MergeTask.CurrentMergeTaskIds);
        // One id is found in the seasonal table, while 12005 has no row in it.
        Assert.NotNull(MergeTables.Prop(3000305));
        Assert.Null(MergeTables.Current<DRProp>().GetDataRow(12005));

        Assert.Equal(3, LevelPayout.Of(LevelDifficulty.NORMAL).MergeEnergy);

        // A claimed task pays its stars and, in this event, no energy.
        GameManager.DataNode.SetData("EnableMergeTaskCheat", true);
        UIComponent.Instance.ShowUIForm(MergeMainBoard.FormName, UIGroups.Popup);
        game.WaitFor("MergeMainBoard/Board").Wait(1).Tap("Task101/Claim").Wait(2);
        Assert.Equal((2, 100), (data.MergeTaskStarNum, data.EnergyNum));

        // Past its last day the next start says that it is over, and forgets it.
        data.SetMergeIsStart(MergeDataType.Thanksgiving, true);
        // Twelve days after 20 November is 2 December, a day past the event's end.
        game.Escape().Wait(1).Restart(after: TimeSpan.FromDays(12)).WaitFor("MergeEndMenu");
        Assert.Equal(["Harvest Festival"], game.Texts("MergeEndMenu/Frame/bg_top/Title"));
        Assert.False(data.GetMergeIsStart(MergeDataType.Thanksgiving));
    }

    [Fact]
    public void At_its_end_the_standing_event_says_so_once_and_is_gone_for_good()
    {
        // Gives the event some progress to lose: stars and a waiting prop, which must both be gone
        // after the end.
        using var game = MergeGame.Start(saved: new() { ["PlayerData.MergeTaskStarNum"] = 9, ["PlayerData.WaitPropIds"] = "2001" });

        // The event ends on 15 March, and fourteen days after 2 March is the 16th.
        game.Restart(after: TimeSpan.FromDays(14)).WaitFor("MergeEndMenu").Tap("MergeEndMenu/Frame/OK").WaitForMap();
        Assert.False(GameManager.MergePlayerData.GetMergeIsStart(MergeDataType.Default));
        Assert.Equal((0, false), (GameManager.MergePlayerData.MergeTaskStarNum, GameManager.MergePlayerData.CheckHasAdditionalPropId()));
        Assert.DoesNotContain("MergeEntrance", MapEntrances.Left);
        // The end was recorded at the first start after it, so a second start must not announce it
        // again.
        game.Restart().WaitForMap().Wait(2);
        Assert.False(game.Shows("MergeEndMenu"));
    }
}
