using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>Makes the tiles of the apps window under its tile container, with their payload, through the dialog's container.</summary>
public sealed class CrossPromoAppTileFactory : ICrossPromoAppTileFactory
{
    private readonly IInstantiator _instantiator;
    private readonly CrossPromoAppTile _prototype;
    private readonly Transform? _crossPromoButtonParent;

    public CrossPromoAppTileFactory(IInstantiator instantiator, CrossPromoAppTile prototype, Transform? crossPromoButtonParent)
    {
        ArgumentNullException.ThrowIfNull(instantiator);
        ArgumentNullException.ThrowIfNull(prototype);
        _instantiator = instantiator;
        _prototype = prototype;
        _crossPromoButtonParent = crossPromoButtonParent;
    }

    /// <summary>Tiles are laid out in rows of this many, left to right, top to bottom.</summary>
    public int Columns { get; set; } = 3;

    public System.Numerics.Vector2 Spacing { get; set; } = new(4.2f, 3.6f);

    public int Count { get; private set; }

    public CrossPromoAppTile Create(CrossPromoAppTilePayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        var tile = _instantiator.InstantiateTemplate(_prototype, _crossPromoButtonParent, payload);
        var column = Count % Columns;
        var row = Count / Columns;
        tile.Transform.LocalPosition = new System.Numerics.Vector3((column - ((Columns - 1) * 0.5f)) * Spacing.X, -row * Spacing.Y, 0f);
        Count++;
        return tile;
    }
}
