using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.Audio.Music;

/// <summary>
/// One step of the music queue. A step that fails is logged and still counts as complete, so one
/// bad step never holds the queue for the rest of the scene.
/// </summary>
public abstract class MusicAsyncAction
{
    public bool IsComplete { get; private set; }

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

    protected abstract Promise OnInvoke();
}
