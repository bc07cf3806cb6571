namespace Galvor.Core.Asyncs;

/// <summary>A promise as a token sees it: something to terminate when the token is cancelled.</summary>
internal interface ICancellablePromise
{
    void OnCancel();
}
