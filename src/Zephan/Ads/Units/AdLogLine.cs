/*
 * Holds a log level with its format, so that a policy can define a line once and a unit can fill
 * in the ids when it writes it.
 */
namespace Zephan.Ads;

/// <summary>A line of a unit's log. {0} is the unit id, {1} a reason or a second id.</summary>
public sealed record AdLogLine(AppFrameworkLogLevel Level, string Format)
{
    /// <summary>
    /// A bare string becomes an Info line; other levels need a factory method below.
    /// </summary>
    public static implicit operator AdLogLine(string format) => new(AppFrameworkLogLevel.Info, format);

    public static AdLogLine Debug(string format) => new(AppFrameworkLogLevel.Debug, format);

    public static AdLogLine Warning(string format) => new(AppFrameworkLogLevel.Warning, format);

    public static AdLogLine Error(string format) => new(AppFrameworkLogLevel.Error, format);

    public void Write(string? id = null, string? detail = null)
    {
        var text = Utility.Text.Format(Format, id, detail);
        switch (Level)
        {
            case AppFrameworkLogLevel.Debug: Log.Debug(text); break;
            case AppFrameworkLogLevel.Info: Log.Info(text); break;
            case AppFrameworkLogLevel.Warning: Log.Warning(text); break;
            // Takes Error and any level without a case of its own.
            default: Log.Error(text); break;
        }
    }
}
