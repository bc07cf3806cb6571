/*
 * Lets a caller await one tap on the pump at a time. WaitForClick makes a completion source and
 * turns the pointer events on; OnClick completes it and plays the stroke through PlayPump, which
 * can also be called by itself. Taps are heard only between OnEnabled and OnDisabled, and without
 * PointerEvents a wait stays open.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.Birthday;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>The pump's body: touchable only while a stroke is awaited; each tap puffs, sounds and pumps.</summary>
public sealed class BirthdayBalloonsClickablePump : Behaviour
{
    private BirthdaySoundsService? _soundsService;
    private PromiseCompletionSource? _completionSource;
    private bool _subscribed;

    public LayoutRectPointerEvents? PointerEvents { get; set; }

    public ParticleSystem? PumpFx { get; set; }

    /// <summary>The handle that a stroke pushes down.</summary>
    public Transform? Handle { get; set; }

    public float StrokeDepth { get; set; } = 0.45f;

    [Inject]
    public void Construct(BirthdaySoundsService soundsService) => _soundsService = soundsService;

    public async Promise WaitForClick()
    {
        // The source exists before the pump becomes touchable, so the first tap finds something to
        // complete.
        _completionSource = new PromiseCompletionSource();
        SetInteractive(true);
        await _completionSource.promise;
        SetInteractive(false);
    }

    public void PlayPump()
    {
        _soundsService?.PlayPump();
        PumpFx?.Play();
        if (Handle is { } handle)
        {
            // Stopping the former stroke and going back to zero keeps quick taps from adding up
            // their offsets. The handle's rest place must therefore be its local zero.
            TweenManager.Of(Host).Kill(handle);
            handle.LocalPosition = Vector3.Zero;
            // StrokeDepth is given as a positive number; the minus sign makes it a push down, 0.45
            // local units by default.
            _ = handle.DoPunchPosition(new Vector3(0f, -StrokeDepth, 0f), 0.4f, 1, 0f).SetLink(SceneObject);
        }
    }

    protected override void OnCreated() => SetInteractive(false);

    protected override void OnEnabled()
    {
        if (!_subscribed && PointerEvents is not null)
        {
            _subscribed = true;
            PointerEvents.Click += OnClick;
        }
    }

    protected override void OnDisabled()
    {
        if (_subscribed)
        {
            _subscribed = false;
            PointerEvents!.Click -= OnClick;
        }
    }

    private void SetInteractive(bool value)
    {
        if (PointerEvents is not null)
        {
            PointerEvents.IsInteractive = value;
        }
    }

    private void OnClick(LayoutPointerEventArgs args)
    {
        // A tap with no wait pending, such as a second one before WaitForClick has switched touch
        // off, is dropped without puff or sound.
        if (_completionSource is not { } source)
        {
            return;
        }

        // Cleared before SetResult, because a caller resumed at once may wait again, and clearing
        // afterwards would wipe its new source.
        _completionSource = null;
        source.SetResult();
        PlayPump();
    }
}
