using Galvor.Core.Asyncs;

namespace Galvor.InAppReview;

public interface IInAppReviewRequest
{
    /// <summary>True when the store's review sheet was shown.</summary>
    Promise<bool> RunReview();
}
