/*
 * Moves the sun bar in and out of view and gives each found mistake the next free window.
 * Initialize must come first: it makes the animator, without which MoveDown and MoveUp return at
 * once. MoveDown then readies the slots, UpdateProgress fills them, and only Initialize and
 * ResetPanel set the shared counter back to zero.
 */
using System.Numerics;
using EduTumbli.EduGames.MistakePicture.Animators;
using EduTumbli.EduGames.MistakePicture.Audio;
using EduTumbli.EduGames.MistakePicture.Configs;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MistakePicture.Controllers;

/// <summary>
/// The sun bar: a window a mistake of the part; it waits out of view above its place, slides in when
/// a part opens and out before the picture moves on, and fills its windows one by one with suns.
/// </summary>
public sealed class ProgressBarController : Behaviour
{
    private MistakePictureAudioService? _audioService;
    private MistakePictureConfig? _config;
    private SunSlot[] _sunSlots = [];
    /// <summary>
    /// Counts calls of UpdateProgress, not suns shown, so it can run past the number of slots.
    /// </summary>
    private int _currentProgress;
    private float _originalAlignY;
    private bool _isInitialized;
    private ProgressBarAnimator? _animator;

    public IReadOnlyList<SunSlot> SunSlots { get => _sunSlots; set => _sunSlots = [.. value]; }

    public LayoutRect? LayoutRect { get; set; }

    public MistakePictureAudioService? AudioService => _audioService;

    /// <summary>The index of the next window to fill.</summary>
    public int CurrentProgress => _currentProgress;

    [Inject]
    public void Construct(MistakePictureAudioService audioService, MistakePictureConfig config) => (_audioService, _config) = (audioService, config);

    public void Initialize()
    {
        _currentProgress = 0;
        if (LayoutRect is not { } rect || _isInitialized)
        {
            return;
        }

        var config = _config ?? new MistakePictureConfig();
        // The resting place is read before the shift, and the flag stops a second shift: with a
        // place at Y 10 and a distance of 300 the bar waits at 310, and a repeated call does not
        // make it 610.
        _originalAlignY = rect.AlignPosition.Y;
        rect.AlignPosition = rect.AlignPosition with { Y = _originalAlignY + config.ProgressBarMoveDistance };
        _animator ??= new ProgressBarAnimator(config, rect, _originalAlignY);
        _isInitialized = true;
    }

    public async Promise MoveDown()
    {
        if (LayoutRect is null || _animator is not { } animator)
        {
            return;
        }

        _audioService?.PlayUiMove();
        await animator.MoveDown();
        // Runs once the slide has ended; it readies the slots but leaves the counter alone.
        SunSetup();
    }

    public async Promise MoveUp()
    {
        if (LayoutRect is null || _animator is not { } animator)
        {
            return;
        }

        _audioService?.PlayUiMove();
        await animator.MoveUp();
    }

    public void SunSetup()
    {
        foreach (var slot in _sunSlots)
        {
            slot.SceneObject.SetActive(true);
            slot.Initialize();
        }
    }

    public void ResetPanel()
    {
        _currentProgress = 0;
        foreach (var slot in _sunSlots.Where(s => s.HasAnimator))
        {
            slot.ResetSun();
        }
    }

    public async Promise UpdateProgress(Vector3 startPosition)
    {
        // Claimed before the await, so a find made during a sun's flight takes the next slot. With
        // three slots, a fourth call gets index 3, shows nothing and leaves the counter at 4.
        var i = _currentProgress;
        _currentProgress++;
        if (i >= _sunSlots.Length || _sunSlots[i] is not { } slot || slot.IsDestroyed)
        {
            return;
        }

        await slot.ShowSun(startPosition);
        // Not awaited, so the caller goes on as soon as ShowSun completes.
        slot.HideBackgroundWindow().Forget();
    }

    protected override void OnDestroyed()
    {
        _animator?.KillAnimation();
        base.OnDestroyed();
    }
}
