using System.Globalization;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Galvor.Scenarios.Music;

/// <summary>
/// Loads the track's clip and starts it from the beginning, fading to the step's volume on unscaled
/// time; no clip, no sound. A track that starts is logged with its length.
/// </summary>
public sealed class PlayMusicAsyncAction(AudioSource audioSource, IMusicClipLoader loadService, string track, float fadeDuration, float volume) : MusicAsyncAction
{
    public string Track => track;

    public float Volume => volume;

    protected override async Promise OnInvoke()
    {
        var clip = await loadService.Load(track);
        if (clip is null || !EngineObject.IsAlive(audioSource))
        {
            return;
        }

        audioSource.Clip = clip;
        audioSource.Play();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Music: {track} ({clip.Length:0.0} s)"));
        await audioSource.FadeVolume(volume, fadeDuration).SetUpdate(true).ToPromise();
    }
}
