using Tumbli.Engine.Tweening;

namespace Galvor.Core.Asyncs;

public static class TweenPromiseExtension
{
    /// <summary>A promise that ends when the tween completes or is killed; terminating it kills the tween without completing it.</summary>
    public static Promise ToPromise(this Tween tween) => new TweenCompletionSource(tween).promise;

    /// <summary>Awaits the tween with nobody awaiting the wait; an error goes to the engine log as unhandled.</summary>
    public static void Forget(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        Await(tween).Forget();
    }

    private static async Promise Await(Tween tween) => await tween;
}
