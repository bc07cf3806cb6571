using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>A part of the cloud: a tap clears it, once; a second tap finds nothing to hit.</summary>
public sealed class QuadroPuzzleCloudMask : Behaviour, IPointerClickHandler
{
    private TapSymbolSoundService? _soundService;
    private SignalBus? _signalBus;

    public Collider2D? Collider { get; set; }

    /// <summary>The part's picture, gone once the part is cleared.</summary>
    public SceneObject? Picture { get; set; }

    public ParticleSystem? Particles { get; set; }

    public bool IsCleared { get; private set; }

    [Inject]
    public void Construct(TapSymbolSoundService soundService, SignalBus signalBus) => (_soundService, _signalBus) = (soundService, signalBus);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsCleared)
        {
            return;
        }

        IsCleared = true;
        if (Collider is { } collider)
        {
            collider.Enabled = false;
        }

        Picture?.SetActive(false);
        _soundService!.PlayCloudDisappearSound();
        Particles?.Play();
        _signalBus!.Fire(new CloudPartClearedSignal());
    }
}
