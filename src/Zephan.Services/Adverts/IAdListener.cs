namespace Zephan.Services;

/// <summary>Hears what happens to an advert. A network may call it on any thread.</summary>
public interface IAdListener
{
    void OnLoaded();

    void OnFailedToLoad(string reason);

    void OnOpened();

    void OnPaid(AdValue value);

    void OnRewarded(double amount);

    void OnClosed();

    void OnFailedToShow(string reason);
}
