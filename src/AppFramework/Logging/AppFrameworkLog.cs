namespace AppFramework;

/// <summary>Hands every message to one replaceable sink. Without a sink, messages are dropped.</summary>
public abstract class AppFrameworkLog
{
    static ILogHelper? sink;

    /// <summary>Where log lines go. It is called on the thread that logs.</summary>
    public interface ILogHelper
    {
        void Log(AppFrameworkLogLevel level, object? message);
    }

    public static void SetLogHelper(ILogHelper? logHelper) => sink = logHelper;

    public static void Debug(object? message, params ReadOnlySpan<object?> arguments) =>
        Write(AppFrameworkLogLevel.Debug, message, arguments);

    public static void Info(object? message, params ReadOnlySpan<object?> arguments) =>
        Write(AppFrameworkLogLevel.Info, message, arguments);

    public static void Warning(object? message, params ReadOnlySpan<object?> arguments) =>
        Write(AppFrameworkLogLevel.Warning, message, arguments);

    public static void Error(object? message, params ReadOnlySpan<object?> arguments) =>
        Write(AppFrameworkLogLevel.Error, message, arguments);

    /// <summary>The default sink throws the message at the caller.</summary>
    public static void Fatal(object? message, params ReadOnlySpan<object?> arguments) =>
        Write(AppFrameworkLogLevel.Fatal, message, arguments);

    // A message is a format only when it comes with arguments, so a text with braces in it can be logged as it stands.
    static void Write(AppFrameworkLogLevel level, object? message, ReadOnlySpan<object?> arguments) =>
        sink?.Log(level, arguments.IsEmpty ? message : Utility.Text.Format(message?.ToString()!, arguments));
}
