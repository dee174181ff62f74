namespace Zephan.Services;

/// <summary>The screen on which the local consent service asks its question.</summary>
public interface IConsentScreen
{
    void Ask(Action<bool> answered);
}
