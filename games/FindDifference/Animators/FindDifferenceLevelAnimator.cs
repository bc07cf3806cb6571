/*
 * Drives both pictures of a level through the same scale values, so they grow, settle and vanish
 * together. ShowPicturesAsync tweens from whatever scale it finds, so InitializePictures or
 * HidePictures has to zero the pictures first for them to grow from nothing. ShowPicturesInstant
 * and HidePictures jump straight to an end state.
 */
using System.Numerics;
using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.FindDifference.Services;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindDifference.Animators;

/// <summary>The entrance of a level's two pictures: both grow from nothing a little past their size and settle, with the appear sound.</summary>
public sealed class FindDifferenceLevelAnimator(FindDifferenceConfig config, Transform leftPicture, Transform rightPicture, FindDifferenceAudioService? audioService) : BaseAnimator(config)
{
    private readonly FindDifferenceAudioService? _audioService = audioService;
    private readonly Transform _leftPicture = leftPicture ?? throw new ArgumentNullException(nameof(leftPicture));
    private readonly Transform _rightPicture = rightPicture ?? throw new ArgumentNullException(nameof(rightPicture));

    public void InitializePictures() => SetScale(Vector3.Zero);

    public Promise ShowPicturesAsync()
    {
        var config = Config!;
        _audioService?.PlayPictureAppear();
        var sequence = NewSequence();
        // The rest size is one, so the default 1.05 overshoots by 5 percent; with 0.5 seconds for
        // each half, the entrance lasts 1 second.
        var over = Vector3.One * config.PictureEntranceScale;
        sequence.Append(_leftPicture.DoScale(over, config.PictureEntranceDuration).SetEase(config.PictureEntranceEase));
        // Join runs this beside the left picture's tween; Append would show the pictures one after
        // the other.
        sequence.Join(_rightPicture.DoScale(over, config.PictureEntranceDuration).SetEase(config.PictureEntranceEase));
        sequence.Append(_leftPicture.DoScale(Vector3.One, config.PictureExitDuration).SetEase(config.PictureExitEase));
        sequence.Join(_rightPicture.DoScale(Vector3.One, config.PictureExitDuration).SetEase(config.PictureExitEase));
        sequence.SetLink(_leftPicture.SceneObject);
        return sequence.ToPromise();
    }

    public void ShowPicturesInstant()
    {
        // A tween left running would overwrite the scale set next.
        KillAnimation();
        SetScale(Vector3.One);
    }

    public void HidePictures()
    {
        KillAnimation();
        SetScale(Vector3.Zero);
    }

    private void SetScale(Vector3 scale)
    {
        _leftPicture.LocalScale = scale;
        _rightPicture.LocalScale = scale;
    }
}
