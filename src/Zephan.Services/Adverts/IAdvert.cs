namespace Zephan.Services;

/// <summary>One advert, loaded once and shown once.</summary>
public interface IAdvert
{
    /// <summary>Hears nothing more after <see cref="Destroy"/>.</summary>
    IAdListener? Listener { get; set; }

    /// <summary>What a revenue report calls it.</summary>
    string ReportId { get; }

    string MediationAdapterClassName { get; }

    /// <summary>May never be answered.</summary>
    void Load();

    /// <summary>Always ends in <see cref="IAdListener.OnClosed"/> or <see cref="IAdListener.OnFailedToShow"/>.</summary>
    void Show();

    void Destroy();
}
