using System.Globalization;
using AppFramework.Debugger;

namespace Zephan.Core;

public sealed partial class DebuggerComponent
{
    /// <summary>Shortcuts for testing: another level, a clean save, and those of the features.</summary>
    public sealed class OperationsWindow : IDebuggerWindow
    {
        const float ButtonHeight = 50, ArrowWidth = 60, ViewHeight = 500;

        DebugGui gui = null!;
        (string Caption, Action Run)[]? operations;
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

        /// <summary>The page's own shortcuts, then the features', looked for when the page is first drawn.</summary>
        (string Caption, Action Run)[] Operations =>
            operations ??= [("Open Target Level", OpenTargetLevel), ("Clear all Saved Data", ClearAllSavedData), .. DebugShortcuts.All];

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
    }
}
