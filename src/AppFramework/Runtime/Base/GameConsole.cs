using Zephan.Services;

namespace AppFramework.Runtime;

/// <summary>
/// The one stream of all that the game logs and all that the engine catches. The profile's log file is a copy of
/// it.
/// </summary>
public static class GameConsole
{
    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogLine>? Written;

    /// <summary>From now on the engine's errors are lines of the console. Calling it again changes nothing.</summary>
    public static void ListenToEngine()
    {
        Diagnostics.ErrorReported -= WriteEngineError;
        Diagnostics.ErrorReported += WriteEngineError;
    }

    public static void Write(LogLine line)
    {
        var file = Platform.Profile?.Log;
        file?.AppendLine($"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
        Written?.Invoke(line);

        // An error is never lost for want of a reader.
        if (line.IsError && file == null && Written == null)
            Console.Error.WriteLine(line);
    }

    static void WriteEngineError(string message, Exception? exception) =>
        Write(new LogLine(AppFrameworkLogLevel.Error, message, exception));
}
