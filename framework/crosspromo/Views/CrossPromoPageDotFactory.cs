/*
 * Holds an instantiator, a template dot and a parent, and has the instantiator build a new dot
 * from them at each Create call.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>Makes page dots from their template under the dots' parent.</summary>
public sealed class CrossPromoPageDotFactory : ICrossPromoPageDotFactory
{
    private readonly IInstantiator _instantiator;
    private readonly CrossPromoPageDot _prototype;
    private readonly Transform? _parentTransform;

    public CrossPromoPageDotFactory(IInstantiator instantiator, CrossPromoPageDot prototype, Transform? parentTransform)
    {
        // A missing instantiator or template fails here, not at the first Create; the parent may
        // be null and is passed on as it is.
        ArgumentNullException.ThrowIfNull(instantiator);
        ArgumentNullException.ThrowIfNull(prototype);
        _instantiator = instantiator;
        _prototype = prototype;
        _parentTransform = parentTransform;
    }

    public CrossPromoPageDot Create() => _instantiator.InstantiateTemplate(_prototype, _parentTransform);
}
