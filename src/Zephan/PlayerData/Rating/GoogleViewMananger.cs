namespace Zephan.PlayerData;

/// <summary>
/// The store's in-app review. The first request is kept, so later questions whether it can be launched answer from it.
/// </summary>
public sealed class GoogleViewMananger : Component
{
    static GoogleViewMananger? mManager;

    IReview? mReview;
    ReviewRequest? mRequestFlowOperation;
    bool isRequesting;

    /// <summary>The one instance; made on a scene object of its own when there is none.</summary>
    public static GoogleViewMananger Mananger
    {
        get
        {
            if (mManager is { IsDestroyed: false })
                return mManager;
            var made = Create<GoogleViewMananger>();
            made.Node.Named("GoogleViewManager");
            Stage.Root.Add(made.Node);
            return mManager = made;
        }
    }

    /// <summary>True when a request was answered without an error.</summary>
    public bool IsCanLaunch() => mRequestFlowOperation is { IsUsable: true };

    /// <summary>Asks the store for the review flow once; <paramref name="callback"/> says whether it can be launched.</summary>
    public void RequestReview(Action<bool>? callback)
    {
        mReview ??= Platform.Review;
        if (mRequestFlowOperation is { } kept)
        {
            Report(kept, callback);
            return;
        }

        if (isRequesting)
        {
            StartRoutine(WaitForRequest(callback));
            return;
        }

        isRequesting = true;
        mReview.RequestReviewFlow(answer =>
        {
            (mRequestFlowOperation, isRequesting) = (answer, false);
            Report(answer, callback);
        });
    }

    /// <summary>Shows the flow that was requested; <paramref name="callback"/> says whether it ended without an error.</summary>
    public void LaunchReview(Action<bool>? callback)
    {
        if (mReview is null || mRequestFlowOperation is not { IsUsable: true } request)
            return;

        mReview.LaunchReviewFlow(request, error =>
        {
            if (error is null)
                Log.Info("launchFlowOperation Successful");
            else
                Log.Info("launchFlowOperation Fail.Reason:{0}", error);
            callback?.Invoke(error is null);
        });
    }

    protected override void OnDestroyed()
    {
        if (mManager == this)
            mManager = null;
    }

    static void Report(ReviewRequest answer, Action<bool>? callback)
    {
        if (answer.IsUsable)
            Log.Info("RequestFlowOperation Successful");
        else
            Log.Warning("RequestFlowOperation Fail.Reason:{0}", answer.Error);
        callback?.Invoke(answer.IsUsable);
    }

    IEnumerator<Wait> WaitForRequest(Action<bool>? callback)
    {
        yield return Wait.Until(() => !isRequesting);
        Report(mRequestFlowOperation!, callback);
    }
}
