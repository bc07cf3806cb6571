/*
 * Builds the level's background from its template under LevelParent, then connects the veil to it.
 * Construct must have supplied the container before Init is called.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>Makes the journey's scrolling background and hands it to the darkening veil.</summary>
public sealed class SymbolJourneyLevelFactory : Behaviour
{
    private IInstantiator? _container;

    public Transform? LevelParent { get; set; }

    public SymbolJourneyBackgroundDarken? BackgroundDarken { get; set; }

    public SymbolJourneyBackground? Background { get; private set; }

    [Inject]
    public void Construct(IInstantiator container) => _container = container;

    public void Init(SymbolJourneyLevelSettings level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // Template and container are both checked before anything is made, so either failure
        // leaves no half-built background behind.
        var template = level.BackgroundPrefab ?? throw new InvalidOperationException($"SymbolJourney: the {level.Level} level has no background.");
        var container = _container ?? throw new InvalidOperationException("SymbolJourney: the level factory was not injected.");
        var background = container.InstantiateTemplate(template, LevelParent);
        background.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        background.SetActive(true);
        // The pausing code needs this component, so a template without it fails here, when the
        // copy is already in the scene.
        Background = background.GetComponent<SymbolJourneyBackground>()
            ?? throw new InvalidOperationException($"SymbolJourney: the {level.Level} background has no scroll.");
        // Runs last because the veil subscribes to the new background's events; without a veil the
        // background still works.
        BackgroundDarken?.Init(Background);
    }
}
