namespace Galvor.InAppReview;

/// <summary>The RuStore review manager: both flows answer through one of their two callbacks.</summary>
public interface IRuStoreReviewManager
{
    void Init();

    void RequestReviewFlow(Action<Exception> onFailure, Action onSuccess);

    void LaunchReviewFlow(Action<Exception> onFailure, Action onSuccess);
}
