/*
 * Brings the consent status up to date, shows the form if adverts are still not allowed, and
 * reports through onComplete. AdsManager calls GatherConsent during its start-up and then checks
 * CanRequestAds for itself, since a null error says only that the steps went through. The privacy
 * button is set again after each step.
 */
namespace Zephan.Ads;

/// <summary>Gets the player's answer about personalised adverts before any is requested.</summary>
public sealed class AdsConsentController : Component
{
    /// <summary>
    /// Read afresh from the platform each time; any status but these two counts as a no.
    /// </summary>
    public static bool CanRequestAds => Platform.Consent.Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>Shown only where the player must be able to change the answer.</summary>
    public Button? PrivacyButton { get; set; }

    /// <param name="onComplete">Gets the text of an error, or null.</param>
    public void GatherConsent(Action<string?> onComplete)
    {
        Log.Info("Gathering consent.");
        Platform.Consent.Update(new ConsentRequest(UnderAgeOfConsent: false, "EEA", AdUnitIds.TestDevicesIds), error =>
        {
            // The form is tried only after an update without error that still leaves adverts
            // forbidden. An earlier answer that suffices goes straight to Complete with a null
            // error.
            if (error is null && !CanRequestAds)
            {
                UpdatePrivacyButton();
                Platform.Consent.ShowFormIfRequired(formError => Complete(formError, "ConsentForm Showing Failed "));
            }
            else
            {
                Complete(error, "ConsentStatus Gathering Failed ");
            }
        });

        void Complete(string? error, string failure)
        {
            UpdatePrivacyButton();
            onComplete(error);
            if (error is null)
                return;
            Log.Error("UpdateErrorPopup" + error);
            Log.Error(failure + error);
        }
    }

    public void ShowPrivacyOptionsForm()
    {
        // The old answer is dropped first, because the form appears only if required and a stored
        // answer could keep it closed.
        Platform.Consent.Reset();
        Log.Info("Showing privacy options form.");
        Log.Info("ConsentStatus: " + Platform.Consent.Status);
        Platform.Consent.ShowFormIfRequired(error =>
        {
            UpdatePrivacyButton();
            if (error is not null)
                Log.Error("ConsentForm Showing Failed: " + error);
            Log.Info("ConsentStatus: " + Platform.Consent.Status);
        });
    }

    /// <summary>
    /// Hidden until a consent step has found out whether the player must be offered the options.
    /// </summary>
    protected override void OnStarted() => PrivacyButton?.Node.Active = false;

    void UpdatePrivacyButton() => PrivacyButton?.Node.Active = Platform.Consent.PrivacyOptionsRequired;
}
