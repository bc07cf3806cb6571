using Tumbli.Engine.Audio;

namespace Galvor.Controls.Layout;

/// <summary>The click sound player of one layout system, shared by its interactive rectangles.</summary>
public sealed class LayoutAudio
{
    private readonly AudioSource _audioSource;
    private readonly LayoutAudioArgs? _audioArgs;

    public LayoutAudio(AudioSource audioSource, LayoutAudioArgs? audioArgs)
    {
        _audioSource = audioSource;
        _audioArgs = audioArgs;
    }

    public AudioSource AudioSource => _audioSource;

    /// <summary>Plays the click clip once, over earlier clicks still sounding.</summary>
    public void PlayClick()
    {
        if (_audioArgs?.ClickAudio is { } clip && _audioSource)
        {
            _audioSource.PlayOneShot(clip);
        }
    }
}
