using System.Globalization;
using AppFramework.Debugger;
using Zephan.Ranks;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Core;

public sealed partial class DebuggerComponent
{
    /// <summary>Shortcuts for testing: another level, a clean save, goods, and event wins and losses.</summary>
    public sealed class OperationsWindow : IDebuggerWindow
    {
        const float ButtonHeight = 50, ArrowWidth = 60, ViewHeight = 500;
        const string StorePage = "https://play.google.com/store/apps/details?id=tarnwick.vostrel.pellocast.zephan.lumo";

        DebugGui gui = null!;
        float scrollPosition;

        /// <summary>The level that "Open Target Level" goes to.</summary>
        public int CurrentSelectLevel { get; private set; } = 1;

        public string LevelText { get; private set; } = "1";

        public void Initialize(params object?[] args) => gui = args.OfType<DebugGui>().FirstOrDefault()!;

        public void Shutdown() { }

        public void OnEnter() => Select(GameManager.PlayerData.NowLevel);

        public void OnLeave() { }

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

        public void OnDraw()
        {
            gui.Label("<b>Operations</b>");
            gui.BeginScrollView("Operations", ref scrollPosition, ViewHeight);
            DrawLevelChoice();
            gui.Label(Utility.Text.Format("Current RandomLevel = {0}", GameManager.DataNode.GetData("CurrentRandomLevel", 0)));
            foreach (var (caption, run) in Operations)
            {
                if (gui.Button(caption, height: ButtonHeight))
                    run();
            }

            gui.EndScrollView();
        }

        void DrawLevelChoice()
        {
            gui.BeginHorizontal();
            if (gui.Button("<<", ArrowWidth, ButtonHeight))
                Select(CurrentSelectLevel - 1);
            var typed = gui.TextField(LevelText, gui.Room - ArrowWidth - DebugGui.Spacing, ButtonHeight);
            if (typed != LevelText)
            {
                LevelText = new string([.. typed.Where(char.IsAsciiDigit)]);
                if (int.TryParse(LevelText, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
                    CurrentSelectLevel = Math.Clamp(level, 1, LastLevel);
            }

            if (gui.Button(">>", ArrowWidth, ButtonHeight))
                Select(CurrentSelectLevel + 1);
            gui.EndHorizontal();
        }

        // One past the last level is where a player stands who has finished them all.
        static int LastLevel => Constant.GameConfig.MaxLevel + 1;

        void Select(int level)
        {
            CurrentSelectLevel = Math.Clamp(level, 1, LastLevel);
            LevelText = CurrentSelectLevel.ToString(CultureInfo.InvariantCulture);
        }

        IEnumerable<(string Caption, Action Run)> Operations =>
        [
            ("Open Target Level", OpenTargetLevel),
            ("Clear all Saved Data", ClearAllSavedData),
            ("使用Yandex", () => GameManager.Ads.IsUseYandex = true),
            ("Fast Pass Level", FastPassLevel),
            ("Add Zephan Pass 15 Key", () => Add(Key.TotalZephanPassKeyNum, 15)),
            ("Add BallEliminationTask 40 Key", () => AddEliminations(40)),
            ("Add BallEliminationTask 1000 Key", () => AddEliminations(1000)),
            ("Add Double Time 15min", AddDoubleTime),
            ("Clear Request CD", ClearRequestCooldown),
            ("Max Star", () => GameManager.PlayerData.AddStarNum(999)),
            ("Add 1000 drop", AddThousandDrops),
            ("Restart DropRush", () => GameManager.Activity.RestartRushRank()),
            ("Add 5 candies", () => Add(Key.CurrentPinataTargetNum, 5)),
            ("Refresh CoinsBank Coins", () => GameManager.Activity.CoinBankCheckOnLevelFinished()),
            ("Add Team Robot", AddTeamRobot),
            ("Enable Change Time", () => GameManager.PlayerData.SetBool(Key.NetworkTimeChangeEnabled, true)),
            ("Enable Merge Task Cheat", () => GameManager.DataNode.SetData("EnableMergeTaskCheat", true)),
            ("BalloonRiseWin", () => GameManager.BalloonRise.OnGameWin()),
            ("BalloonRiseFail", () => GameManager.BalloonRise.OnGameFail()),
            ("LavaDungeon Win", () => LavaDungeon.OnGameWin(LavaDungeon.CurLevels < LavaDungeonCurves.Steps ? 1 : 0)),
            ("LavaDungeon Fail", () => LavaDungeon.OnGameFail()),
            ("Test ShareText", () => GameManager.Share.ShareText("This is Subject", StorePage)),
            ("Clear Recent DecorationArea", () => DecorationDataManager.Instance.ClearRecentDecorationArea()),
        ];

        static LavaDungeonTaskManager LavaDungeon => GameManager.Task.LavaDungeonTaskManager;

        void OpenTargetLevel()
        {
            GameManager.PlayerData.NowLevel = CurrentSelectLevel;
            GameManager.DataNode.SetData("LastStarNum", GameManager.PlayerData.StarNum);
            RefreshMap();
        }

        static void ClearAllSavedData()
        {
            GameManager.PlayerData.Clear();
            GameManager.DataNode.Clear();
            GameManager.Task.OnReset();
            GameManager.Task.OnInit();
            RefreshMap();
        }

        // Emptying the board of a level in play would count as clearing it and win the level, so there the change
        // waits for the map.
        static void RefreshMap()
        {
            if (GameManager.Scene.SceneType != SceneType.Map)
                return;

            GameManager.Level.OnReset();
            DebuggerOperations.Current?.OnInit();
        }

        static void FastPassLevel()
        {
            var level = GameManager.Level;
            if (GameManager.Procedure.CurrentProcedure is not ProcedureGame)
                return;

            switch (level.TargetType)
            {
                case LevelTargetType.AllEliminate or LevelTargetType.Flee or LevelTargetType.Bonus:
                    level.CurrentTargetCount = 0;
                    break;
                case LevelTargetType.CollectGems:
                    level.CurrentTargetCount = level.TotalTargetCount;
                    break;
            }

            DebuggerOperations.Current?.FastPassLevel();
        }

        static void Add(string key, int amount) => GameManager.PlayerData.SetInt(key, GameManager.PlayerData.GetInt(key) + amount);

        static void AddEliminations(int amount)
        {
            if (GameManager.Procedure.CurrentProcedure is ProcedureMapPlaying)
                Add(Key.BallEliminationTaskEliminationNum, amount);
        }

        static void AddDoubleTime()
        {
            GameManager.PlayerData.AddDoubleRewardTime(15);
            GameManager.Event.Fire(null, DoubleRewardTimeAddEventArgs.Create());
        }

        static void ClearRequestCooldown()
        {
            GameManager.PlayerData.DeleteKey(Key.RequestEndTime);
            GameManager.Event.Fire(null, GreenNotifyCheckEventArgs.Create(
                GameManager.PlayerData.GetDateTime(Key.RequestEndTime), FreeLifeStringPrasing.Instance.GetFreeLivesNum()));
        }

        // A read of the row is a copy, so the changed row is stored.
        static void AddThousandDrops()
        {
            var own = RushRankModel.Instance.LocalPlayerData;
            own.Score += 1000;
            RushRankModel.Instance.LocalPlayerData = own;
        }

        static void AddTeamRobot()
        {
            var teamId = GameManager.PlayerData.GetString(Key.MyTeamID);
            GameManager.Robot.GetRobotName(name => GameManager.Team.AddRobotToTeamWithTeamId(teamId, false, null, name));
        }
    }
}
