/*
 * Instantiates the page render template under a fixed parent, a new one on each Create call. The
 * factory keeps no reference to what it makes, so the caller owns the render; the carousel's
 * installer passes it to its container. The parent may be null, the other two arguments may not.
 */
using Galvor.Bootstrap.CrossPromo;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>Makes one page render per carousel from its template, through the container.</summary>
public sealed class CrossPromoPageRenderFactory : ICrossPromoPageRenderFactory
{
    private readonly IInstantiator _instantiator;
    private readonly CrossPromoPageRenderBase _prototype;
    private readonly Transform? _parent;

    public CrossPromoPageRenderFactory(IInstantiator instantiator, CrossPromoPageRenderBase prototype, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(instantiator);
        ArgumentNullException.ThrowIfNull(prototype);
        _instantiator = instantiator;
        _prototype = prototype;
        _parent = parent;
    }

    public CrossPromoPageRenderBase Create() => _instantiator.InstantiateTemplate(_prototype, _parent);
}
