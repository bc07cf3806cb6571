/*
 * Shows the variant and rope at the config's reward index, then toggles that rope as the sponge
 * leaves and returns. Inject does all the wiring, so the lists and the animator must be set before
 * it runs. A drag's start hides the rope, and the animator's return event shows it again.
 */
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The sponge in the look of the play's reward, whose rope hides while it is away from its hook.</summary>
public sealed class Sponge : Behaviour
{
    private SceneObject? _rope;

    public IReadOnlyList<SceneObject> Variants { get; set; } = [];

    public IReadOnlyList<SceneObject> Ropes { get; set; } = [];

    public DraggableAnimator? Animator { get; set; }

    public Drag? Drag { get; set; }

    [Inject]
    public void Inject(AnimalConfig config, IEventBus eventBus)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(eventBus);
        var variant = config.RewardVariant;
        for (var i = 0; i < Variants.Count; i++)
        {
            Variants[i].SetActive(i == variant);
        }

        // This lookup throws if the index lies outside Ropes, whereas the loops would just
        // deactivate every entry.
        _rope = Ropes[variant];
        for (var i = 0; i < Ropes.Count; i++)
        {
            Ropes[i].SetActive(i == variant);
        }

        eventBus.Subscribe<BeginDragEvent>(HideRope);
        if (Animator is not null)
        {
            Animator.OnReturnFinishEvent += ShowRope;
        }
    }

    public void HideRope(BeginDragEvent e)
    {
        if (e.Drag == Drag)
        {
            _rope?.SetActive(false);
        }
    }

    public void ShowRope() => _rope?.SetActive(true);
}
