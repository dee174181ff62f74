/*
 * Draws pages of name and value rows for the debugger overlay. The base class draws the title and
 * wraps a scroll view around OnDrawScrollableWindow, where each page calls DrawItem once for a
 * row. The pages keep no values of their own but read them again on each draw, so the rows follow
 * the game as it runs. Initialize must receive a DebugGui before anything is drawn.
 */
using System.Runtime.InteropServices;
using AppFramework.Debugger;
using Zephan.Services;

namespace Zephan.Core;

public sealed partial class DebuggerComponent
{
    /// <summary>A page of rows, each a name and a value.</summary>
    public abstract class ScrollableDebuggerWindowBase : IDebuggerWindow
    {
        /// <summary>
        /// A fixed width for the names makes the values line up in a column.
        /// </summary>
        const float NameWidth = 180;

        /// <summary>
        /// Held by each page, so its place in the list survives a switch to another page.
        /// </summary>
        float scrollPosition;

        protected DebugGui Gui { get; private set; } = null!;

        protected abstract string Title { get; }

        /// <summary>
        /// An override has to call this one, or Gui stays null and OnDraw fails.
        /// </summary>
        public virtual void Initialize(params object?[] args) => Gui = args.OfType<DebugGui>().FirstOrDefault()!;

        public virtual void Shutdown() { }

        public virtual void OnEnter() { }

        public virtual void OnLeave() { }

        public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

        public void OnDraw()
        {
            Gui.Label(Title);
            // The class name serves as the view's name, which keeps the pages apart without each
            // having to choose one.
            Gui.BeginScrollView(GetType().Name, ref scrollPosition, 480);
            OnDrawScrollableWindow();
            Gui.EndScrollView();
        }

        /// <summary>
        /// Called between the start and end of the scroll view, so a page adds only its rows and
        /// leaves the view open.
        /// </summary>
        protected abstract void OnDrawScrollableWindow();

        protected void DrawItem(string title, string content)
        {
            Gui.BeginHorizontal();
            Gui.Label(title, NameWidth);
            Gui.Label(content);
            Gui.EndHorizontal();
        }

        /// <summary>
        /// Gives, for example, (1080,1920) for a width and a height.
        /// </summary>
        protected static string Pair(object? first, object? second) => Utility.Text.Format("({0},{1})", first, second);
    }

    /// <summary>The game and the machine that it runs on.</summary>
    public sealed class SystemInformationWindow : ScrollableDebuggerWindowBase
    {
        protected override string Title => "<b>System Information</b>";

        protected override void OnDrawScrollableWindow()
        {
            var safeArea = SafeArea.GetSafeArea();
            DrawItem("Product Name", "Zephan");
            DrawItem("Application Version", AppFramework.Version.GameVersion);
            DrawItem("System Language", GameManager.Localization.SystemLanguage.ToString());
            // This is the rate of steps set in Time, not the measured frame rate that the small
            // window shows.
            DrawItem("Target Frame Rate", Time.StepsPerSecond.ToString(System.Globalization.CultureInfo.InvariantCulture));
            DrawItem("Internet Reachability", Platform.Network.IsReachable ? "Reachable" : "NotReachable");
            DrawItem("Device Model", RuntimeInformation.OSDescription);
            DrawItem("Screen Area", Pair(Screen.Width, Screen.Height));
            DrawItem("Safe Area", Pair(safeArea.Width, safeArea.Height));
        }
    }

    /// <summary>Where the game is: its procedure, its popup queue, and how hard the level was made.</summary>
    public sealed class EnvironmentInformationWindow : ScrollableDebuggerWindowBase
    {
        protected override string Title => "<b>Environment Information</b>";

        protected override void OnDrawScrollableWindow()
        {
            var level = GameManager.Level;
            // Shows the name of the procedure's class, or an empty value while there is no current
            // procedure.
            DrawItem("Current Procedure", GameManager.Procedure.CurrentProcedure?.GetType().Name ?? "");
            DrawItem("Current Process", GameManager.Process.CurrentProcessName ?? "");
            DrawItem("Current Process Count", Number(GameManager.Process.Count));
            DrawItem("Behaviour Score", Number(level.BehaviourScore));
            DrawItem("Random Score", Number(level.RandomScore));
            DrawItem("Total Score", Number(level.TotalScore));
            DrawItem("Difficulty", Number(level.Difficulty));
            DrawItem("ElfSmartProb", Number(level.ElfSmartProb));
            DrawItem("ElfGenerationProb", Number(level.ElfGenarateProb));
            DrawItem("RandomBallColorProb", Number(level.RandomBallColorProb));
            DrawItem("FillBombNum", Number(level.FillBombNum));
        }

        /// <summary>
        /// Takes an object so that whole numbers and fractions can share one helper.
        /// </summary>
        static string Number(object value) => Utility.Text.Format("{0}", value);
    }
}
