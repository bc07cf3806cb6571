namespace Galvor.InAppReview;

/// <summary>
/// The review managers of a desktop build, which has no store sheet: every flow fails at once,
/// so the review ends, as the iOS one does, in opening the app's store page.
/// </summary>
public sealed class DesktopStoreReviewManagers : IStoreReviewManagers, IRuStoreReviewManager, IGooglePlayReviewManager
{
    public const string NoInAppReview = "There is no in-app review on this device";

    public IRuStoreReviewManager RuStore => this;

    public IGooglePlayReviewManager GooglePlay => this;

    public void Init()
    {
    }

    public void RequestReviewFlow(Action<Exception> onFailure, Action onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onFailure);
        onFailure(new NotSupportedException(NoInAppReview));
    }

    public void LaunchReviewFlow(Action<Exception> onFailure, Action onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onFailure);
        onFailure(new NotSupportedException(NoInAppReview));
    }

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewInfo>();
        operation.Finish(ReviewErrorCode.PlayStoreNotFound, null);
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo reviewInfo)
    {
        var operation = new ReviewOperation();
        operation.Finish(ReviewErrorCode.PlayStoreNotFound);
        return operation;
    }
}
