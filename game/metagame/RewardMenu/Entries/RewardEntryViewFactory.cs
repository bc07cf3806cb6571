/*
 * Creates entry views by copying the template registered for a place type. Templates are filled in
 * through SetPrototype and the container arrives through Inject; both must happen before
 * Instantiate, which throws otherwise. Copies are parented to this object's transform.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>Makes the path's entry views from one template per place type, with injection, below its own object.</summary>
public sealed class RewardEntryViewFactory : Behaviour, IRewardEntryViewFactory
{
    /// <summary>
    /// One slot per supported place type, each without a template at first. SetPrototype only fills
    /// existing slots, so a new place type must be added here too.
    /// </summary>
    private RewardEntryViewPrototype[] _prototypes =
    [
        new(RewardPlaceType.RewardTheatre),
        new(RewardPlaceType.RewardAudioItemBot),
        new(RewardPlaceType.RewardAudioItemTop),
        new(RewardPlaceType.RewardStickerItemBot),
        new(RewardPlaceType.RewardStickerItemTop),
        new(RewardPlaceType.RewardTheatreItemBot),
        new(RewardPlaceType.RewardTheatreItemTop),
    ];

    private Container? _container;

    public IReadOnlyList<RewardEntryViewPrototype> Prototypes => _prototypes;

    [Inject]
    public void Inject(Container container) => _container = container;

    public void SetPrototype(RewardPlaceType placeType, RewardEntryView prototype)
    {
        ArgumentNullException.ThrowIfNull(prototype);
        // Builds a new array with the matching slot replaced, so a list read earlier from
        // Prototypes keeps its old entries. A place type without a slot changes nothing and raises
        // no error.
        _prototypes = [.. _prototypes.Select(p => p.PlaceType == placeType ? new RewardEntryViewPrototype(placeType) { Prototype = prototype } : p)];
    }

    public IRewardEntryView Instantiate(RewardPlaceType placeType)
    {
        // A missing slot and a slot whose template is unset end in the same exception.
        var prototype = Array.Find(_prototypes, p => p.PlaceType == placeType)?.Prototype
            ?? throw new InvalidOperationException($"{nameof(RewardEntryViewFactory)} on '{Name}' has no template for {placeType}.");
        var container = _container ?? throw new InvalidOperationException($"{nameof(RewardEntryViewFactory)} on '{Name}' was not injected.");
        var made = container.InstantiateTemplate(prototype.SceneObject, Transform);
        // The copy already exists when this check runs, so a template lacking the component throws
        // after being instantiated.
        return made.GetComponent<RewardEntryView>() ?? throw new InvalidOperationException($"The template of {placeType} has no entry view.");
    }
}
