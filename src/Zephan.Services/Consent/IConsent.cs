namespace Zephan.Services;

/// <summary>Asks the player about personalised adverts. Its callbacks carry the text of an error, or null.</summary>
public interface IConsent : IService
{
    /// <summary>The preference that holds the answer: a "1" or a "0" for each purpose.</summary>
    const string PurposesKey = "IABTCF_PurposeConsents";

    /// <summary>Obtained means that the player has answered, whatever the answer was.</summary>
    ConsentStatus Status { get; }

    bool PrivacyOptionsRequired { get; }

    void Update(ConsentRequest request, Action<string?> done);

    void ShowFormIfRequired(Action<string?> dismissed);

    void Reset();
}
