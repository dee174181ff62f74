/*
 * Plays both steps of the review flow by the outcomes that Conditions hands over. A request turns
 * its outcome into a usable ReviewRequest or one with an error; a launch then needs that usable
 * request, a Success of its own and a review screen.
 */
namespace Zephan.Services;

/// <summary>Asks on the game's own screen, and keeps nothing: the stars go nowhere.</summary>
public sealed class LocalReview : IReview
{
    public Conditions Conditions { get; } = new();

    public int Launches { get; private set; }

    public void RequestReviewFlow(Action<ReviewRequest> done) => Conditions.Answer(outcome =>
        done(new ReviewRequest(outcome switch
        {
            Outcome.Success => null,
            Outcome.Offline => "NetworkError",
            _ => "PlayStoreNotFound",
        })));

    public void LaunchReviewFlow(ReviewRequest request, Action<string?> done) => Conditions.Answer(outcome =>
    {
        if (!request.IsUsable || outcome != Outcome.Success || Platform.ReviewScreen is not { } screen)
        {
            done(request.Error ?? "The review flow cannot be shown");
            return;
        }

        // Counts only the launches that reach the screen.
        Launches++;
        screen.Ask(() => done(null));
    });
}
