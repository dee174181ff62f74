namespace AppFramework.Localization;

/// <summary>What stands in for a translation that a term lacks.</summary>
public enum MissingTranslationAction
{
    Empty,
    Fallback,
    ShowWarning,
    ShowTerm,
}
