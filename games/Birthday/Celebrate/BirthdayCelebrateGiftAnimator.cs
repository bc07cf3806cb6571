using System.Numerics;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.EduGames.Shared.Effects;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// The present's motions: it pops in, shakes at each tap (with the tap sound) while its lid springs up a notch
/// and stays there (<see cref="LidNotch"/>), so each tap shows that it counted, and its lid flies off to show the gift.
/// </summary>
public sealed class BirthdayCelebrateGiftAnimator : Behaviour
{
    /// <summary>How high, in world units, and how far tilted the lid would stand at the opening tap.</summary>
    private const float LidHeight = 0.9f;
    private const float LidTilt = 12f;

    private BirthdaySoundsService? _soundsService;
    private Vector3? _lidClosed;

    /// <summary>What pops in and shakes.</summary>
    public Transform? Box { get; set; }

    public Transform? Lid { get; set; }

    public Transform? Gift { get; set; }

    public bool IsOpen { get; private set; }

    [Inject]
    public void Construct(BirthdaySoundsService soundsService) => _soundsService = soundsService;

    public async Promise Show()
    {
        if (Box is not null)
        {
            Box.LocalScale = Vector3.Zero;
            await Box.DoScale(1f, 0.6f).SetEase(Ease.OutBack).SetLink(SceneObject).ToPromise();
        }
    }

    /// <summary>The tap sound and shake of the <paramref name="taps"/>-th tap of <paramref name="tapsToOpen"/>, and the lid a notch higher.</summary>
    public void Tap(int taps, int tapsToOpen)
    {
        _soundsService?.PlayTap();
        if (Box is not null)
        {
            TweenManager.Of(Host).Kill(Box, complete: true);
            _ = Box.DoPunchRotation(new Vector3(0f, 0f, 12f), 0.45f, 6).SetLink(SceneObject);
        }

        if (Lid is { } lid && taps < tapsToOpen)
        {
            _lidClosed ??= lid.LocalPosition;
            _ = LidNotch.Lift(lid, _lidClosed.Value, taps, tapsToOpen, LidHeight, LidTilt, SceneObject);
        }
    }

    public async Promise Open()
    {
        if (Lid is not null)
        {
            TweenManager.Of(Host).Kill(Lid, complete: true);
            _ = Lid.DoLocalRotate(new Vector3(0f, 0f, -25f), 0.6f).SetLink(SceneObject);
            await Lid.DoLocalMove(Lid.LocalPosition + new Vector3(-0.9f, 2f, 0f), 0.6f).SetEase(Ease.OutQuad).SetLink(SceneObject).ToPromise();
        }

        if (Gift is not null)
        {
            var to = Gift.LocalPosition + new Vector3(0f, 1.6f, 0f);
            Gift.LocalScale = new Vector3(0.3f);
            _ = Gift.DoScale(1f, 0.6f).SetEase(Ease.OutBack).SetLink(SceneObject);
            await Gift.DoLocalMove(to, 0.6f).SetEase(Ease.OutBack).SetLink(SceneObject).ToPromise();
        }

        IsOpen = true;
    }
}
