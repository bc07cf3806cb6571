using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Watches the waits on the animators of its object. Once per frame after all updates (so it sees
/// the states the animators reached in that frame) it tests every pending wait, and only when all
/// are tested resolves those that hold, the most recently added first. A resolved routine may add
/// new waits; they are tested in the next pass. An idle proxy disables itself and costs nothing.
/// </summary>
/// <remarks>
/// A terminated wait stays here until its condition holds; resolving it then has no effect. A wait
/// whose animator was destroyed while its object lives on can never hold: it ends with an error
/// instead of being tested for ever. Waits still pending when the proxy is destroyed with its object
/// are neither resolved nor terminated; the runs that await them end with the object.
/// </remarks>
public sealed class GalvorAsyncAnimatorProxy : Behaviour, ILateUpdate, ICopyHook
{
    private readonly List<AnimatorPromiseSource> _promiseSources = [];
    private readonly List<AnimatorPromiseSource> _completePromises = [];
    private readonly List<AnimatorPromiseSource> _failedPromises = [];

    /// <summary>How many waits are pending.</summary>
    public int PendingCount => _promiseSources.Count;

    /// <summary>Adds a wait and ends when its condition holds (or with an error when its animator is destroyed).</summary>
    public async Promise AddPromise(AnimatorPromiseSource promiseSource)
    {
        ArgumentNullException.ThrowIfNull(promiseSource);
        _promiseSources.Add(promiseSource);
        Enabled = true;
        await promiseSource.promise;
    }

    void ILateUpdate.OnLateUpdate() => Pass();

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // The waits belong to the template's object.
        _promiseSources.Clear();
        _completePromises.Clear();
        _failedPromises.Clear();
    }

    private void Pass()
    {
        _completePromises.Clear();
        _failedPromises.Clear();
        for (var i = _promiseSources.Count - 1; i >= 0; i--)
        {
            var source = _promiseSources[i];
            if (!Test(source, out var failed))
            {
                continue;
            }

            _promiseSources.RemoveAt(i);
            (failed ? _failedPromises : _completePromises).Add(source);
        }

        // Resolve from copies: the resumed routines run inside these calls and may add waits.
        foreach (var source in _completePromises.ToArray())
        {
            source.Complete();
        }

        foreach (var source in _failedPromises.ToArray())
        {
            source.promise.SetException(new InvalidOperationException(
                $"The animator of '{SceneObject.Name}' was destroyed while a wait on it was pending."));
        }

        _completePromises.Clear();
        _failedPromises.Clear();
        if (_promiseSources.Count == 0)
        {
            Enabled = false;
        }
    }

    private bool Test(AnimatorPromiseSource source, out bool failed)
    {
        failed = false;
        if (source.Animator.IsDestroyed)
        {
            failed = true;
            return true;
        }

        try
        {
            return source.IsComplete();
        }
        catch (Exception e)
        {
            // The wait stays pending: one faulty condition must not end or lose the others.
            Host.Log.Exception(e, $"Animator wait on '{SceneObject.Name}'");
            return false;
        }
    }
}
