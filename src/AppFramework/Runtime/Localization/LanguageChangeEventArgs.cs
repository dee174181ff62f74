/*
 * Carries the new language and a user object in a pooled event: Create takes an instance from
 * ReferencePool and fills it, and Clear resets both values so that a pooled instance does not hold
 * on to the user object.
 */
using AppFramework.Localization;

namespace AppFramework.Runtime;

/// <summary>The language has changed and its font is ready.</summary>
public sealed class LanguageChangeEventArgs : GameEventArgs
{
    public const int EventId = -20;

    public override int Id => EventId;

    public Language NewLanguage { get; private set; }

    public object? UserData { get; private set; }

    public static LanguageChangeEventArgs Create(Language language, object? userData)
    {
        var e = ReferencePool.Acquire<LanguageChangeEventArgs>();
        (e.NewLanguage, e.UserData) = (language, userData);
        return e;
    }

    public override void Clear() => (NewLanguage, UserData) = (Language.Unspecified, null);
}
