using Tumbli.Engine.Core;

namespace Galvor.Audio;

internal static class PlayAudioEvent
{
    /// <summary>Calls each listener in turn; one that throws is logged and the others still hear of the sound.</summary>
    public static void Raise(Action<PlayAudioEventArgs>? handlers, PlayAudioEventArgs args)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<PlayAudioEventArgs>)handler)(args);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
