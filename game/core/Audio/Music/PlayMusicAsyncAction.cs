using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;

namespace EduTumbli.MetaGame.Audio.Music;

/// <summary>Puts the track's clip on and fades it in to full volume; without a clip the music stays silent.</summary>
public sealed class PlayMusicAsyncAction(AudioSource audioSource, MusicLoadService loadService, string trackId, float fadeDuration) : MusicAsyncAction
{
    private readonly AudioSource _audioSource = audioSource;
    private readonly MusicLoadService _loadService = loadService;
    private readonly string _trackId = trackId;
    private readonly float _fadeDuration = fadeDuration;

    public string TrackId => _trackId;

    protected override Promise OnInvoke() => new Galvor.Scenarios.Music.PlayMusicAsyncAction(_audioSource, _loadService, _trackId, _fadeDuration, 1f).Invoke();
}
