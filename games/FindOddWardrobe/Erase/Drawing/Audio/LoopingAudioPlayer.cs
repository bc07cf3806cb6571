/*
 * Drives the volume of one audio source through at most one fade at a time. Play starts a silent
 * source, and Stop fades it to zero before halting it and letting go of the clip.
 */
using Tumbli.Engine.Audio;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Audio;

/// <summary>One looping sound on one source, faded in and out; a play while it sounds (or fades out) changes nothing.</summary>
public sealed class LoopingAudioPlayer(AudioSource audioSource)
{
    private readonly AudioSource _audioSource = audioSource ?? throw new ArgumentNullException(nameof(audioSource));
    private Tween? _fadeTween;

    public void Play(AudioClip clip, float fadeDuration)
    {
        // The source still counts as playing during a fade-out, so a call then neither swaps the
        // clip nor cancels the fade.
        if (_audioSource.IsPlaying)
        {
            return;
        }

        KillFade();
        _audioSource.Clip = clip;
        _audioSource.Volume = 0f;
        _audioSource.Play();
        if (fadeDuration <= 0f)
        {
            _audioSource.Volume = 1f;
            return;
        }

        _fadeTween = _audioSource.DoFade(1f, fadeDuration);
    }

    public void Stop(float fadeDuration)
    {
        // Drops any earlier fade first, so two tweens never pull the volume in different
        // directions.
        KillFade();
        if (!_audioSource.IsPlaying)
        {
            return;
        }

        // The source halts only when the fade completes; until then Play returns early.
        _fadeTween = _audioSource.DoFade(0f, fadeDuration).OnComplete(() =>
        {
            _audioSource.Stop();
            _audioSource.Clip = null;
        });
    }

    private void KillFade()
    {
        _fadeTween?.Kill();
        _fadeTween = null;
    }
}
