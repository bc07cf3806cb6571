using Galvor.Core.Asyncs;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>Taps and screen ends may come more than once; only the first completes a wait.</summary>
internal static class Completions
{
    public static void CompleteOnce(PromiseCompletionSource source)
    {
        if (!source.promise.GetAwaiter().IsCompleted)
        {
            source.SetResult();
        }
    }

    public static void CompleteOnce<T>(PromiseCompletionSource<T> source, T value)
    {
        if (!source.promise.GetAwaiter().IsCompleted)
        {
            source.SetResult(value);
        }
    }
}
