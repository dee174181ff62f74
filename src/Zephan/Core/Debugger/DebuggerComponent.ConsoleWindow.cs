/*
 * Collects log lines as they are written and draws them as a list of buttons, with the full
 * message and stack of the chosen line beneath. GameConsole.Written calls OnLogMessageReceived on
 * the logging thread, while OnDraw reads a filtered copy of the queue. The queue object doubles as
 * the lock under which lines are added, dropped, cleared and copied out. Initialize has to supply
 * the DebugGui before the first draw, and Shutdown ends the subscription.
 */
using System.Diagnostics;
using System.Globalization;
using AppFramework.Debugger;

namespace Zephan.Core;

public sealed partial class DebuggerComponent
{
    /// <summary>The log, newest last, with a filter for each level and the whole of a chosen line.</summary>
    public sealed class ConsoleWindow : IDebuggerWindow
    {
        /// <summary>
        /// The limit covers all levels together, so a flood of Info lines pushes older errors out.
        /// </summary>
        public const int MaxLine = 100;

        const string LinesView = "Console/Lines", DetailView = "Console/Detail";
        const float ListHeight = 290, DetailHeight = 130, LineInsets = 8;

        /// <summary>
        /// Bytes from 0 to 255: Line writes them as hex pairs, and Color divides them by 255 for
        /// the detail label.
        /// </summary>
        public static readonly (byte R, byte G, byte B, byte A) InfoColor = (255, 255, 255, 255), WarningColor = (255, 235, 4, 255),
            ErrorColor = (255, 0, 0, 255), FatalColor = (179, 51, 51, 255);

        readonly Queue<LogNode> logNodes = new();

        // Each line cut to the width of the list once, rather than measured every frame.
        readonly Dictionary<LogNode, string> shownLines = [];
        /// <summary>
        /// Taken from the arguments of Initialize, which must include a DebugGui.
        /// </summary>
        DebugGui gui = null!;
        /// <summary>
        /// LogNode is a record, so the selection and the cache match lines by value, not by
        /// reference.
        /// </summary>
        LogNode? selectedNode;
        float logScrollPosition, stackScrollPosition;
        /// <summary>
        /// These count the lines now in the queue, not all that were ever logged, because a dropped
        /// line is subtracted again.
        /// </summary>
        int infoCount, warningCount, errorCount, fatalCount;

        public bool LockScroll { get; set; } = true;
        public bool InfoFilter { get; set; } = true;
        public bool WarningFilter { get; set; } = true;
        public bool ErrorFilter { get; set; } = true;
        public bool FatalFilter { get; set; } = true;

        public int InfoCount => infoCount;
        public int WarningCount => warningCount;
        public int ErrorCount => errorCount;
        public int FatalCount => fatalCount;

        /// <summary>The colour of the most severe level in the console.</summary>
        public (byte R, byte G, byte B, byte A) SeverestColor
        {
            get
            {
                // Tested from Fatal downward, so one error among 99 warnings gives ErrorColor. The
                // filters play no part.
                lock (logNodes)
                    return fatalCount > 0 ? FatalColor : errorCount > 0 ? ErrorColor : warningCount > 0 ? WarningColor : InfoColor;
            }
        }

        /// <summary>The lines that the filters let through, oldest first.</summary>
        public LogNode[] FilteredNodes
        {
            get
            {
                // The array is copied under the lock, so OnDraw can loop over it while other
                // threads go on logging.
                lock (logNodes)
                    return [.. logNodes.Where(node => IsShown(node.LogType))];
            }
        }

        public void Initialize(params object?[] args)
        {
            gui = args.OfType<DebugGui>().FirstOrDefault()!;
            // Lines are gathered from here on whether or not the page is drawn.
            GameConsole.Written += OnLogMessageReceived;
        }

        public void Shutdown()
        {
            // Unsubscribed before clearing, since a line received afterwards would fill the queue
            // again.
            GameConsole.Written -= OnLogMessageReceived;
            Clear();
        }

        public void OnEnter() { }

        public void OnLeave() { }

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

        public void Clear()
        {
            // Queue, cache, counts and selection are emptied under one lock, so that a line logged
            // meanwhile cannot leave the counts at odds with the queue.
            lock (logNodes)
            {
                logNodes.Clear();
                shownLines.Clear();
                (infoCount, warningCount, errorCount, fatalCount) = (0, 0, 0, 0);
                selectedNode = null;
            }
        }

        public void OnDraw()
        {
            gui.BeginHorizontal();
            if (gui.Button("Clear All", 120))
                Clear();
            LockScroll = gui.Toggle(LockScroll, "Lock Scroll", 140);
            gui.EndHorizontal();

            // Four toggles share the row with three gaps between them: a room of 460 with a
            // spacing of 4 would give (460 - 12) / 4 = 112 each.
            var each = (gui.Room - 3 * DebugGui.Spacing) / 4;
            gui.BeginHorizontal();
            InfoFilter = gui.Toggle(InfoFilter, Utility.Text.Format("Info({0})", infoCount), each);
            WarningFilter = gui.Toggle(WarningFilter, Utility.Text.Format("Warning({0})", warningCount), each);
            ErrorFilter = gui.Toggle(ErrorFilter, Utility.Text.Format("Error({0})", errorCount), each);
            FatalFilter = gui.Toggle(FatalFilter, Utility.Text.Format("Fatal({0})", fatalCount), each);
            gui.EndHorizontal();

            // Overwrites the position on each draw, before the view takes it, so the list stays at
            // its end until the toggle is off.
            if (LockScroll)
                logScrollPosition = gui.MaxScroll(LinesView);
            gui.BeginScrollView(LinesView, ref logScrollPosition, ListHeight);
            foreach (var node in FilteredNodes)
            {
                // Pressing the chosen line again clears the choice.
                if (gui.Button(Shown(node, gui.Room - LineInsets), chosen: node == selectedNode, height: DebugGui.LineHeight, leftAligned: true))
                    selectedNode = selectedNode == node ? null : node;
            }

            gui.EndScrollView();

            gui.BeginScrollView(DetailView, ref stackScrollPosition, DetailHeight);
            // The pattern copies the field into a local, because a logging thread may set it to
            // null while the details are being drawn.
            if (selectedNode is { } selected)
            {
                gui.Label(selected.LogMessage, wraps: true, color: Color(selected.LogType));
                gui.Label(selected.StackTrack, wraps: true);
            }

            gui.EndScrollView();
            if (selectedNode is { } chosen && gui.Button("COPY"))
                CopyToClipboard(Utility.Text.Format("{0}\n\n{1}", chosen.LogMessage, chosen.StackTrack));
        }

        /// <summary>Takes a line from whichever thread logged it.</summary>
        void OnLogMessageReceived(LogLine line)
        {
            // An exception supplies its own text. Otherwise lines from Warning up get the current
            // stack, less its top two frames, which are this method and its caller, and lower
            // levels get an empty string. This runs before the lock is taken, so other threads do
            // not wait for it.
            var stack = line.Exception?.ToString() ?? (line.Level >= AppFrameworkLogLevel.Warning ? new StackTrace(2, fNeedFileInfo: false).ToString() : "");
            var node = new LogNode(Clock.Now, Time.Frame, line.Level, line.Message, stack);
            lock (logNodes)
            {
                logNodes.Enqueue(node);
                Count(node.LogType, 1);
                // With 100 lines held, the 101st is added and counted first, then the oldest is
                // removed with its cached text and its count.
                while (logNodes.Count > MaxLine)
                {
                    var dropped = logNodes.Dequeue();
                    shownLines.Remove(dropped);
                    Count(dropped.LogType, -1);
                    if (dropped == selectedNode)
                        selectedNode = null;
                }
            }
        }

        /// <summary>
        /// Called with the lock held. Levels without a case of their own count as Info, as they do
        /// in IsShown and LevelColor; the three must agree, or a toggle's number would not match
        /// the lines it hides.
        /// </summary>
        void Count(AppFrameworkLogLevel level, int change)
        {
            switch (level)
            {
                case AppFrameworkLogLevel.Fatal: fatalCount += change; break;
                case AppFrameworkLogLevel.Error: errorCount += change; break;
                case AppFrameworkLogLevel.Warning: warningCount += change; break;
                default: infoCount += change; break;
            }
        }

        bool IsShown(AppFrameworkLogLevel level) => level switch
        {
            AppFrameworkLogLevel.Fatal => FatalFilter,
            AppFrameworkLogLevel.Error => ErrorFilter,
            AppFrameworkLogLevel.Warning => WarningFilter,
            _ => InfoFilter,
        };

        static (byte R, byte G, byte B, byte A) LevelColor(AppFrameworkLogLevel level) => level switch
        {
            AppFrameworkLogLevel.Fatal => FatalColor,
            AppFrameworkLogLevel.Error => ErrorColor,
            AppFrameworkLogLevel.Warning => WarningColor,
            _ => InfoColor,
        };

        static Color Color(AppFrameworkLogLevel level)
        {
            var (r, g, b, a) = LevelColor(level);
            return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
        }

        /// <summary>A line as the list shows it: coloured by level, with its time and frame.</summary>
        public static string Line(LogNode node) => Line(node, node.LogMessage);

        /// <summary>
        /// Colour is written as red, green, blue and alpha, so a warning begins with #ffeb04ff.
        /// </summary>
        static string Line(LogNode node, string message)
        {
            var (r, g, b, a) = LevelColor(node.LogType);
            return string.Format(CultureInfo.InvariantCulture, "<color=#{0:x2}{1:x2}{2:x2}{3:x2}>[{4:HH:mm:ss.fff}][{5}] {6}</color>",
                r, g, b, a, node.LogTime, node.LogFrameCount, message);
        }

        /// <summary>The line, its message cut short with an ellipsis where the whole would not fit in the width.</summary>
        string Shown(LogNode node, float width)
        {
            // The cache is keyed by the line alone, so the width matters only when a line is first
            // cut. The lock is needed because logging threads remove entries.
            lock (logNodes)
            {
                if (shownLines.TryGetValue(node, out var shown))
                    return shown;
            }

            // Line breaks become spaces to keep the button to one row; the detail view still shows
            // the message as logged.
            var message = node.LogMessage.ReplaceLineEndings(" ");
            var line = Line(node, message);
            if (DebugGui.Measure(line) > width)
            {
                // A binary search for the longest start that fits with its ellipsis. The answer
                // stays at or above fits and below tooLong: if 6 of 10 characters fit, the pair
                // goes (0,10), (5,10), (5,7), (6,7) and stops. Zero is never measured, so a very
                // narrow width leaves just the ellipsis after the time and frame.
                var (fits, tooLong) = (0, message.Length);
                while (tooLong - fits > 1)
                {
                    var middle = (fits + tooLong) / 2;
                    (fits, tooLong) = DebugGui.Measure(Line(node, message[..middle] + "…")) <= width ? (middle, tooLong) : (fits, middle);
                }

                line = Line(node, message[..fits] + "…");
            }

            // Locked only to store the result, so that measuring does not hold up threads that
            // log.
            lock (logNodes)
                shownLines[node] = line;
            return line;
        }
    }
}
