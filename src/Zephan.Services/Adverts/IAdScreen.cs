namespace Zephan.Services;

/// <summary>The screen on which the local networks show their one advert.</summary>
public interface IAdScreen
{
    /// <param name="closed">Says whether the advert was watched to its end.</param>
    void Show(AdKind kind, bool canCloseEarly, AdSettings settings, Action<bool> closed);
}
