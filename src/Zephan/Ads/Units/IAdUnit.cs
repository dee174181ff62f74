namespace Zephan.Ads;

/// <summary>One source of adverts of one kind.</summary>
public interface IAdUnit
{
    /// <summary>The place in its list of ids that the unit has come down to; -1 for a unit without a list.</summary>
    int Priority { get; }

    bool IsLoaded();

    void LoadAd(string id);

    /// <summary>True when a show was started.</summary>
    bool Show(object? userData);

    void Clear();
}
