namespace Zephan.Services;

/// <summary>Takes named events about what players do. It reports no errors.</summary>
public interface IAnalytics : IService
{
    const string AppOpen = "app_open";
    const string SelectContent = "select_content";

    void LogEvent(string name, params ReadOnlySpan<Parameter> parameters);

    void SetConsent(ConsentKind kind, bool granted);
}
