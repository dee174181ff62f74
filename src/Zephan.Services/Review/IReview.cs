namespace Zephan.Services;

/// <summary>The store's own request for a rating, shown over the game.</summary>
public interface IReview : IService
{
    /// <summary>Answers with what a later launch needs, or with an error.</summary>
    void RequestReviewFlow(Action<ReviewRequest> done);

    /// <summary>Answers null once the player has left the flow, or an error.</summary>
    void LaunchReviewFlow(ReviewRequest request, Action<string?> done);
}
