using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Music;

/// <summary>
/// One step of the music queue. The queue runs a step as a run bound to the music container and
/// marks it complete when that run ends in any way, failed or terminated included, so that one bad
/// step can never hold the music queue for the rest of the run.
/// </summary>
public abstract class MusicAsyncAction
{
    public bool IsComplete { get; private set; }

    /// <summary>The step's work; an error is logged here and ends the step.</summary>
    public async Promise Invoke()
    {
        try
        {
            await OnInvoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        IsComplete = true;
    }

    internal void MarkComplete() => IsComplete = true;

    protected abstract Promise OnInvoke();
}
