namespace AppFramework.Localization;

/// <summary>Holds the player's language and answers with its translations.</summary>
public interface ILocalizationManager : ILocalizationHelper
{
    Language Language { get; set; }

    void SetLocalizationHelper(ILocalizationHelper helper);
}
