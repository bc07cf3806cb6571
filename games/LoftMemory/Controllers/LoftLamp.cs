using EduTumbli.EduGames.LoftMemory.Services;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LoftMemory.Controllers;

/// <summary>The loft's lamp: its light flickers out while a dark veil covers the room, and both come back.</summary>
public sealed class LoftLamp : Behaviour
{
    private LoftMemoryAudioService? _audioService;
    private Sequence? _lightSequence;
    private Tween? _hiderTween;

    /// <summary>The lamp's light.</summary>
    public SpriteRenderer? Light { get; set; }

    /// <summary>The dark veil over the room.</summary>
    public SpriteRenderer? Hider { get; set; }

    /// <summary>How long the light and the veil fade, and how long the room stays dark.</summary>
    public float HideDuration { get; set; } = 0.5f;

    public float LightOnDuration { get; set; } = 2f;

    /// <summary>Each step of the flicker.</summary>
    public float LightBlinkDuration { get; set; } = 0.1f;

    /// <summary>From the start of the flicker to the off sound and the darkening.</summary>
    public float DelayOffLightSound { get; set; } = 0.3f;

    [Inject]
    public void Construct(LoftMemoryAudioService audioService) => _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));

    /// <summary>The light flickers and fades; the off sound, the veil fades in, and the room stays dark a moment.</summary>
    public async Promise LightOff()
    {
        var light = Light ?? throw new InvalidOperationException("LoftMemory: the lamp has no light.");
        _lightSequence?.Kill();
        _lightSequence = Tween.Sequence()
            .Append(light.DoFade(0.8f, LightBlinkDuration))
            .Append(light.DoFade(0.6f, LightBlinkDuration))
            .Append(light.DoFade(0.9f, LightBlinkDuration))
            .Append(light.DoFade(0f, HideDuration))
            .SetLink(light.SceneObject);
        await Timeline.Delay(DelayOffLightSound);
        _audioService?.PlayOffLight();
        await FadeHider(1f);
        await Timeline.Delay(HideDuration);
    }

    /// <summary>The light comes back as the veil fades away.</summary>
    public async Promise LightOn()
    {
        var light = Light ?? throw new InvalidOperationException("LoftMemory: the lamp has no light.");
        _lightSequence?.Kill();
        _lightSequence = Tween.Sequence().Append(light.DoFade(1f, HideDuration)).SetLink(light.SceneObject);
        await FadeHider(0f);
    }

    protected override void OnDestroyed()
    {
        _lightSequence?.Kill();
        _hiderTween?.Kill();
        base.OnDestroyed();
    }

    private Promise FadeHider(float alpha)
    {
        var hider = Hider ?? throw new InvalidOperationException("LoftMemory: the lamp has no veil.");
        _hiderTween?.Kill();
        _hiderTween = hider.DoFade(alpha, HideDuration).SetLink(hider.SceneObject);
        return _hiderTween.ToPromise();
    }
}
