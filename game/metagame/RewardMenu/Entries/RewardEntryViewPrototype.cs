/*
 * Pairs a place type, fixed at construction, with a replaceable template that stays null until one
 * is assigned.
 */
namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The template of one place type.</summary>
[Serializable]
public sealed class RewardEntryViewPrototype(RewardPlaceType placeType)
{
    private readonly RewardPlaceType _placeType = placeType;
    private RewardEntryView? _prototype;

    public RewardPlaceType PlaceType => _placeType;

    public RewardEntryView? Prototype { get => _prototype; set => _prototype = value; }
}
