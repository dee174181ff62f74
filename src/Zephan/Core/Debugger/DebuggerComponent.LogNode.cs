namespace Zephan.Core;

public sealed partial class DebuggerComponent
{
    /// <summary>One line of the console as it was logged.</summary>
    public sealed record LogNode(DateTime LogTime, int LogFrameCount, AppFrameworkLogLevel LogType, string LogMessage, string StackTrack);
}
