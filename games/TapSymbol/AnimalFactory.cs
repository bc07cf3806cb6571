/*
 * Create copies the animal template through the instantiator, parks the copy far from the play
 * area and deactivates it; Animal.OnSpawned later places and activates it.
 */
using System.Numerics;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>Makes the pool's animals from the animal template, injected, off screen and switched off.</summary>
public sealed class AnimalFactory(TapSymbolSettings tapSymbolSettings, IInstantiator instantiator) : IFactory<Animal>
{
    public static readonly Vector3 OutOfScreenPosition = new(1000f, 1000f, 0f);

    private readonly TapSymbolSettings _tapSymbolSettings = tapSymbolSettings ?? throw new ArgumentNullException(nameof(tapSymbolSettings));
    private readonly IInstantiator _instantiator = instantiator ?? throw new ArgumentNullException(nameof(instantiator));

    public Animal Create()
    {
        // Read on each call and not in the constructor, so a missing template throws only when an
        // animal is first made.
        var template = _tapSymbolSettings.AnimalPrefab ?? throw new InvalidOperationException("The candy game's settings have no animal template.");
        var animal = _instantiator.InstantiateTemplate(template, null);
        animal.Transform.Position = OutOfScreenPosition;
        animal.SceneObject.SetActive(false);
        return animal;
    }
}
