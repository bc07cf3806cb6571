/*
 * Turns the manager's callback flows into awaited bools and launches only after the request
 * succeeds; false from either makes InAppReviewConfig open the store page.
 */
using Galvor.Core.Asyncs;

namespace Galvor.InAppReview;

/// <summary>The RuStore sheet: request the flow, then launch it; any failure callback gives false.</summary>
public sealed class RuStoreInAppReviewRequest : IInAppReviewRequest
{
    private readonly IRuStoreReviewManager _manager;

    public RuStoreInAppReviewRequest(IRuStoreReviewManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        _manager = manager;
        _manager.Init();
    }

    public async Promise<bool> RunReview()
    {
        if (!await Flow(_manager.RequestReviewFlow))
        {
            return false;
        }

        return await Flow(_manager.LaunchReviewFlow);
    }

    private static async Promise<bool> Flow(Action<Action<Exception>, Action> start)
    {
        var answer = new PromiseCompletionSource<bool>();
        // Only the first callback counts, so SetResult runs once even if the manager answers
        // again.
        var answered = false;
        void Answer(bool value)
        {
            if (!answered)
            {
                answered = true;
                answer.SetResult(value);
            }
        }

        // The callback may run before start returns, as with DesktopStoreReviewManagers; the
        // promise then already holds its answer when awaited.
        start(_ => Answer(false), () => Answer(true));
        return await answer.promise;
    }
}
