/*
 * Lists the screenshots of three ranked events, their banners and their reward panels. Before
 * steps build the tables: FillGroup and FillLeague sync the player and then save a row for each of
 * the Rivals, while StartRush starts a race and gives its robots scores. The final or finished
 * flag is written last, once the table is filled. Reward panels queue their rewards first and then
 * ask RewardManager to show them.
 */
using Zephan.Core;
using Zephan.Engine;
using Zephan.Board;
using Zephan.Rewards;
using Zephan.PlayerData;
using Zephan.Ranks;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tools;

/// <summary>The ranked events: their entrances, invitations, tables and rules.</summary>
sealed class RankShots : IShots
{
    /// <summary>
    /// The order sets the standing, as each name gets two medals fewer than the one before it.
    /// </summary>
    static readonly string[] Rivals =
        ["Juniper", "Bramble", "Nutmeg", "Clover", "Pip", "Hazel", "Rowan", "Sorrel", "Thistle", "Wren", "Maple", "Fern", "Birch", "Poppy"];

    public IEnumerable<Shot> All =>
    [
        new("PersonRankMenu") { Before = game => FillGroup(game, ownMedals: 9), Seconds = 3 },
        new("PersonRankMenu", "final") { Before = game => FillGroup(game, ownMedals: 9, isFinal: true), Seconds = 3 },
        new("PersonRankMenu", "scrolled") { Before = game => FillGroup(game, ownMedals: 2), Seconds = 3 },
        new("PeekRankMenu") { Setup = League, Before = game => FillLeague(game, isFinal: false), Seconds = 3 },
        new("PeekRankMenu", "rewarding") { Setup = League, Before = game => FillLeague(game, isFinal: true), Seconds = 3 },
        new("PeekRankEntranceBtn") { Setup = League },
        new("PeekRankFirstEnter") { Setup = League },
        new("RushRankEntranceBtn") { Setup = Rush },
        new("RushRankFirstEnter") { Setup = Rush },
        new("RushRankMenu") { Setup = Rush, Before = game => StartRush(game, ownScore: 90), Seconds = 3 },
        new("RushRankMenu", "won") { Setup = Rush, Before = game => StartRush(game, ownScore: 900, isOver: true), Seconds = 3 },
        new("RushRankMenu", "lost") { Setup = Rush, Before = game => StartRush(game, ownScore: 5, isOver: true), Seconds = 3 },
        .. ((LevelDifficulty[])[LevelDifficulty.NORMAL, LevelDifficulty.HARD, LevelDifficulty.HEROIC]).Select(difficulty => Banner(difficulty, false)),
        Banner(LevelDifficulty.NORMAL, true),
        .. ((int[])[1, 2, 3, 5]).Select(place => RacePanel(RewardPanelType.PersonRankRewardPanel, place)),
        RacePanel(RewardPanelType.PersonRankRewardPanel2, 0),
        new("RewardPromptBox") { Open = _ => ShowPrompt(1) },
        new("RewardPromptBox", "4 to 10") { Open = _ => ShowPrompt(7) },
    ];

    /// <summary>A place's rewards in a race panel, as the league pays them.</summary>
    static Shot RacePanel(RewardPanelType panel, int place) => new($"{panel}", place > 0 ? $"{place}" : null)
    {
        Seconds = 5,
        Open = _ =>
        {
            // The place goes into the data node before the panel is shown. Place 0 gives a shot
            // without a look, and Math.Max then pays it the rewards of place 1. Place 5 queues at
            // most three rewards, the others at most eight.
            GameManager.DataNode.SetData("MyPeekRankNum", place);
            foreach (var (type, num) in PersonRaceRewards.Of(Math.Max(place, 1)).Take(place == 5 ? 3 : 8))
                RewardManager.Instance.AddNeedGetReward(type, num, false);
            RewardManager.Instance.ShowNeedGetRewards(panel);
        },
    };

    /// <summary>No flow shows the bubble, so it is put over the map here.</summary>
    static void ShowPrompt(int place)
    {
        var node = Assets.Find<Prefab>("RewardPromptBox")!.Instantiate(Stage.Root);
        node.Name = "RewardPromptBox";
        node.Require<RewardPromptBox>().Show(place);
    }

    static readonly GameSetup Rush = Shot.Usual with { Now = new DateTime(2027, 1, 8, 12, 0, 0) };

    /// <summary>A race with opponents; over, it is the final table.</summary>
    static void StartRush(TestGame game, int ownScore, bool isOver = false)
    {
        GameManager.PlayerData.SetString(Key.UserName, "Vixen");
        // Initialize may leave rewards on show, so the next step has to clear them before scores
        // are set.
        GameManager.Activity.RushRank.Initialize(null);
        // The condition does work on each check: it taps the middle of the screen, waits 0.4 and
        // then looks at the reward count. The null test only turns the tap's result into a bool.
        game.WaitUntil(() => game.Tap(Screen.Size / 2).Wait(0.4f) is not null && RewardManager.Instance.GettingRewardCount == 0, 15);
        // Zip stops at the shorter list, so at most four robots get a score. Against 420, 260, 130
        // and 40, an own score of 900 leads, 150 comes third, 90 fourth and 5 last.
        foreach (var (robot, score) in GameManager.Robot.GetRushRobotPlayers().Zip([420, 260, 130, 40]))
            robot.Score = score;
        // AddRushRankScore takes no score as an argument, so the last level's score is stored
        // before the call.
        GameManager.PlayerData.SetInt(Key.RushRankLastLevelScore, ownScore);
        GameManager.Activity.AddRushRankScore();
        GameManager.PlayerData.SetBool(Key.RushRankFinished, isOver);
    }

    /// <summary>The race's banner under the level start menu, before a race or during one.</summary>
    static Shot Banner(LevelDifficulty difficulty, bool isRunning) => new("RushRankBanner", $"{difficulty}{(isRunning ? "-running" : "")}")
    {
        Setup = Rush,
        Before = game =>
        {
            // The race has to be running before the level start menu opens, as the banner appears
            // under that menu.
            if (isRunning)
                StartRush(game, ownScore: 150);
            GameManager.DataNode.SetData("LevelDifficulty", (int)difficulty);
        },
        Open = game => UI.Popups.Open("LevelStartMenu"),
        Seconds = 3,
    };

    static readonly GameSetup League = Shot.Usual with { Level = 4001, Now = new DateTime(2027, 1, 6, 12, 0, 0) };

    /// <summary>A league group with the player in it.</summary>
    static void FillLeague(TestGame game, bool isFinal)
    {
        var player = GameManager.PlayerData;
        player.SetString(Key.UserName, "Vixen");
        // The player gets 7 medals, fewer than the first seven rivals, who hold 20 down to 8. The
        // callback is null, so nothing reports the end of the sync, and stepping the game gives it
        // time instead.
        GameManager.Activity.PeekRankManager.SyncPlayerData(7, null);
        game.Step(4);
        player.SetBool(Key.PeekRankInited, true);
        foreach (var (name, index) in Rivals.Select((name, index) => (name, index)))
        {
            // Serials start at 2 for the first rival, which leaves 1 unused by them. Medals fall
            // in twos from 20, and the icon index wraps at 6, so the rivals begin with icons 3, 4,
            // 5, 0.
            var rival = new PeekRankData
            {
                SerialNumber = PeekRankSerial.Of(GameManager.Activity.PeekRankManager.CurrentTerm, index + 2),
                Name = name,
                MedalCount = 20 - index * 2,
                HeadIconIndex = (index + 3) % 6,
            };
            GameManager.Activity.PeekRankManager.SavePeekRankDataToServer(rival, true, null);
        }

        game.Step(4);
        // Set after the rows have had their steps, so the rewarding state meets a filled table.
        player.SetBool(Key.PeekRankNeedToSendRewards, isFinal);
    }

    /// <summary>A group of racers, among them the player with so many medals.</summary>
    internal static void FillGroup(TestGame game, int ownMedals, bool isFinal = false)
    {
        var player = GameManager.PlayerData;
        player.SetString(Key.UserName, "Vixen");
        player.SetBool(Key.PlayPersonRankInited, true);
        // Rivals hold 24, 22, 20 and so on, so with 9 own medals eight of them are ahead. As in
        // FillLeague, the steps after the sync and after the saves stand in for callbacks.
        PersonRankModel.Instance.SyncPlayerData(ownMedals, null);
        game.Step(4);
        foreach (var (name, index) in Rivals.Select((name, index) => (name, index)))
        {
            var rival = new PersonRankData { SerialNumber = index + 2, Name = name, MedalCount = 24 - index * 2, PlayerHeadIconIndex = index % 6 };
            GameManager.Activity.PersonRank.SavePersonRankDataToServer(rival, true, null);
        }

        game.Step(4);
        player.SetBool("PlayerData.PersonRankFinished", isFinal);
    }
}
