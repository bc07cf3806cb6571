using Galvor.Core.Asyncs;

namespace Galvor.InAppReview;

/// <summary>Makes no store call: on iOS the app's store page is always opened.</summary>
public sealed class IOSInAppReviewRequest : IInAppReviewRequest
{
    public Promise<bool> RunReview()
    {
        var answer = new PromiseCompletionSource<bool>();
        answer.SetResult(false);
        return answer.promise;
    }
}
