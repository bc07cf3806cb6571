using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The bubble blower: each tap switches on the next of its bubble streams, and after the last one all off again.</summary>
public sealed class BubbleBlower : Behaviour, IPointerClickHandler
{
    private IEventBus? _eventBus;
    private int _state;
    private bool _enabled;

    public BoolAnimator? BoolAnimator { get; set; }

    public IReadOnlyList<ParticleSystem> ParticleSystems { get; set; } = [];

    public int EmissionRate { get; set; } = 10;

    /// <summary>The stream the next tap switches on; the number of streams means the next tap switches all off.</summary>
    public int State => _state;

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        // The stage's hand goes before the button comes up, as after a drop: sent after it, the stop
        // of the stage's hand took the button's tap hand away with it.
        _eventBus!.Send(default(UserInputEvent));
        _eventBus!.Send(default(DisableTutorialEvent));
        _eventBus!.Send(default(EnableCompleteButtonEvent));
        var s = _state;
        if (s == ParticleSystems.Count)
        {
            _state = 0;
            DisableParticles();
        }
        else
        {
            _state = s + 1;
            SwitchParticles(s);
        }
    }

    public async Promise Show()
    {
        if (BoolAnimator is not null)
        {
            await BoolAnimator.SetValueAsync(true);
        }

        _enabled = true;
    }

    public async Promise Hide()
    {
        _enabled = false;
        DisableParticles();
        if (BoolAnimator is not null)
        {
            await BoolAnimator.SetValueAsync(false);
        }
    }

    public void DisableParticles()
    {
        for (var i = 0; i < ParticleSystems.Count; i++)
        {
            ToggleParticle(i, false);
        }
    }

    public void ToggleParticle(int index, bool on) => ParticleSystems[index].RateMultiplier = on ? EmissionRate : 0f;

    public void SwitchParticles(int index)
    {
        DisableParticles();
        ToggleParticle(index, true);
    }
}
