/*
 * Runs the two Google Play operations in sequence and reduces their error codes to one bool, where
 * false makes InAppReviewConfig open the store page instead.
 */
using Galvor.Core.Asyncs;

namespace Galvor.InAppReview;

/// <summary>The Google Play sheet: get the review information, then launch with it, each operation checked once per main-loop pass.</summary>
public sealed class AndroidInAppReviewRequest : IInAppReviewRequest
{
    private readonly IGooglePlayReviewManager _manager;

    public AndroidInAppReviewRequest(IGooglePlayReviewManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        _manager = manager;
    }

    public async Promise<bool> RunReview()
    {
        var request = _manager.RequestReviewFlow();
        await WaitDone(request);
        // Error None with a null Result also ends in false, because the launch needs the info.
        var info = request.Error == ReviewErrorCode.None ? request.Result : null;
        if (info is null)
        {
            return false;
        }

        var launch = _manager.LaunchReviewFlow(info);
        await WaitDone(launch);
        return launch.Error == ReviewErrorCode.None;
    }

    private static async Promise WaitDone(ReviewOperation operation)
    {
        // An operation that is already done, like those of DesktopStoreReviewManagers, passes
        // without a yield.
        while (!operation.IsDone)
        {
            await Promise.Yield();
        }
    }
}
