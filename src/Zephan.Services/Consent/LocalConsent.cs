/*
 * Derives the consent state from a stored preference and a flag held in memory. A successful
 * Update turns Unknown into Required, and an answer on the screen turns either into Obtained.
 * Showing the form does not check that Update ran first.
 */
namespace Zephan.Services;

/// <summary>Asks every player once, and keeps the answer in the preferences.</summary>
public sealed class LocalConsent : IConsent
{
    const int Purposes = 10;

    bool isUpdated;

    public Conditions Conditions { get; } = new();

    public ConsentStatus Status =>
        Platform.Preferences.HasKey(IConsent.PurposesKey) ? ConsentStatus.Obtained
        : isUpdated ? ConsentStatus.Required
        : ConsentStatus.Unknown;

    public bool PrivacyOptionsRequired => isUpdated;

    public void Update(ConsentRequest request, Action<string?> done) => Conditions.Answer(outcome =>
    {
        // A later failed update does not undo an earlier success.
        isUpdated |= outcome == Outcome.Success;
        done(outcome == Outcome.Success ? null : "The consent service cannot be reached");
    });

    public void ShowFormIfRequired(Action<string?> dismissed) => Conditions.Answer(outcome =>
    {
        // Tested before the outcome, so a stored answer dismisses without error even when the
        // conditions fail.
        if (Status == ConsentStatus.Obtained)
            dismissed(null);
        else if (outcome != Outcome.Success || Platform.ConsentScreen is not { } screen)
            dismissed("The consent form cannot be loaded");
        else
            screen.Ask(agreed =>
            {
                // Agreeing stores "1111111111" and refusing "0000000000"; either makes Status
                // Obtained.
                Platform.Preferences.SetString(IConsent.PurposesKey, new string(agreed ? '1' : '0', Purposes));
                dismissed(null);
            });
    });

    public void Reset() => Platform.Preferences.DeleteKey(IConsent.PurposesKey);
}
