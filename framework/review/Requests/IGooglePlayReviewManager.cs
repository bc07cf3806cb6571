namespace Galvor.InAppReview;

/// <summary>The Google Play in-app review manager: each flow is an operation polled until it is done.</summary>
public interface IGooglePlayReviewManager
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo reviewInfo);
}

public enum ReviewErrorCode
{
    None = 0,
    NoReviewInfo = 1,
    PlayStoreNotFound = 2,
    ErrorRequestingFlow = 3,
    ErrorLaunchingFlow = 4,
}

/// <summary>What the store hands back to launch its sheet with.</summary>
public sealed class ReviewInfo
{
}

/// <summary>A store operation in flight: done once <see cref="IsDone"/> is set, failed when <see cref="Error"/> is not none.</summary>
public class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    public void Finish(ReviewErrorCode error)
    {
        Error = error;
        IsDone = true;
    }
}

public sealed class ReviewOperation<T> : ReviewOperation
    where T : class
{
    public T? Result { get; private set; }

    public void Finish(ReviewErrorCode error, T? result)
    {
        Result = result;
        Finish(error);
    }
}
