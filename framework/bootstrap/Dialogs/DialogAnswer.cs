using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// A dialog's answer, given once: the first of a button, a second tap and a dismissal counts, the
/// later ones are dropped. A dialog makes its own in <c>OnCreated</c>: a copy of a template would
/// otherwise share the template's.
/// </summary>
public sealed class DialogAnswer<TResult>
{
    private readonly PromiseCompletionSource<TResult> _completion = new();

    public bool IsGiven { get; private set; }

    public Promise<TResult> Promise => _completion.promise;

    /// <summary>Answers with <paramref name="result"/>; does nothing once an answer is given.</summary>
    public void Give(TResult result)
    {
        if (IsGiven)
        {
            return;
        }

        IsGiven = true;
        _completion.SetResult(result);
    }
}
