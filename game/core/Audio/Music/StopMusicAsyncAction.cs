using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;

namespace EduTumbli.MetaGame.Audio.Music;

/// <summary>Fades the music out, stops it and takes its clip off; nothing to do when no clip is on.</summary>
public sealed class StopMusicAsyncAction(AudioSource audioSource, MusicLoadService loadService, float fadeDuration) : MusicAsyncAction
{
    private readonly AudioSource _audioSource = audioSource;
    private readonly MusicLoadService _loadService = loadService;
    private readonly float _fadeDuration = fadeDuration;

    protected override Promise OnInvoke() => new Galvor.Scenarios.Music.StopMusicAsyncAction(_audioSource, _loadService, _fadeDuration).Invoke();
}
