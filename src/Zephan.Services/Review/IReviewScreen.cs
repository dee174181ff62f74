namespace Zephan.Services;

/// <summary>The screen on which the local review service asks for stars.</summary>
public interface IReviewScreen
{
    /// <summary>Runs <paramref name="closed"/> when the player leaves it.</summary>
    void Ask(Action closed);
}
