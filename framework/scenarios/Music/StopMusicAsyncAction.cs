using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Galvor.Scenarios.Music;

/// <summary>Fades the source out on unscaled time, stops it, clears its clip and releases the loaded clips.</summary>
public sealed class StopMusicAsyncAction(AudioSource audioSource, IMusicClipLoader loadService, float fadeDuration) : MusicAsyncAction
{
    protected override async Promise OnInvoke()
    {
        if (!EngineObject.IsAlive(audioSource) || audioSource.Clip is null)
        {
            return;
        }

        await audioSource.FadeVolume(0f, fadeDuration).SetUpdate(true).ToPromise();
        if (EngineObject.IsAlive(audioSource))
        {
            audioSource.Stop();
            audioSource.Clip = null;
        }

        loadService.UnloadAll();
    }
}
