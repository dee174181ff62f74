namespace AppFramework.Runtime;

/// <summary>Writes log lines to the <see cref="GameConsole"/>. A fatal one is thrown at whoever logged it.</summary>
public sealed class DefaultLogHelper : AppFrameworkLog.ILogHelper
{
    public DefaultLogHelper() => GameConsole.ListenToEngine();

    public void Log(AppFrameworkLogLevel level, object? message)
    {
        var text = message?.ToString() ?? "null";
        if (level > AppFrameworkLogLevel.Error)
            throw new Exception(text);

        GameConsole.Write(message is Exception exception
            ? new LogLine(level, exception.Message, exception)
            : new LogLine(level, level == AppFrameworkLogLevel.Debug ? $"<color=#888888>{text}</color>" : text));
    }
}
