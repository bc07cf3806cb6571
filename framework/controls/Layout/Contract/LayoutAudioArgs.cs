/*
 * Holds the clip that LayoutAudio.PlayClick plays; while it is null, clicks are silent.
 */
using Tumbli.Engine.Audio;

namespace Galvor.Controls.Layout;

public sealed class LayoutAudioArgs
{
    private AudioClip? _clickAudio;

    public AudioClip? ClickAudio
    {
        get => _clickAudio;
        set => _clickAudio = value;
    }
}
