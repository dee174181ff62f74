namespace Zephan.Engine;

/// <summary>Where the engine reports what went wrong while the frame goes on.</summary>
public static class Diagnostics
{
    /// <summary>A message and, for an exception, the exception. With no listener, errors go to the console.</summary>
    public static event Action<string, Exception?>? ErrorReported;

    public static void Report(Exception exception) => Report(exception.Message, exception);

    public static void Report(string message, Exception? exception = null)
    {
        if (ErrorReported is null)
            Console.Error.WriteLine(exception?.ToString() ?? message);
        else
            ErrorReported(message, exception);
    }

    /// <summary>Runs a callback; an exception in it is reported and goes no further.</summary>
    public static void Guard(Action? action)
    {
        if (action is not null)
            Guard(action, static action => action());
    }

    public static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
