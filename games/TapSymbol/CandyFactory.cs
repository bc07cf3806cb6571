/*
 * Create copies the candy template through the instantiator, parks the copy far away and hands
 * over to Candy.Init, leaving it inactive until Candy.OnSpawned.
 */
using System.Numerics;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>Makes the pool's candies from the candy template, injected, off screen and switched off.</summary>
public sealed class CandyFactory(TapSymbolSettings tapSymbolSettings, IInstantiator instantiator) : IFactory<Candy>
{
    public static readonly Vector3 OutOfScreenPosition = new(1000f, 1000f, 0f);

    private readonly TapSymbolSettings _tapSymbolSettings = tapSymbolSettings ?? throw new ArgumentNullException(nameof(tapSymbolSettings));
    private readonly IInstantiator _instantiator = instantiator ?? throw new ArgumentNullException(nameof(instantiator));

    public Candy Create()
    {
        var template = _tapSymbolSettings.CandyPrefab ?? throw new InvalidOperationException("The candy game's settings have no candy template.");
        var candy = _instantiator.InstantiateTemplate(template, null);
        candy.Transform.Position = OutOfScreenPosition;
        // Must run before the first spawn: it records the view's template scale, which OnSpawned
        // restores after a flight has shrunk the view.
        candy.Init();
        return candy;
    }
}
