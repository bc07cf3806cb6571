/*
 * Creates the corner icon by matching the settings' IconLocation against each template's Location,
 * then instantiating the match under the given parent with the manifest row and the settings for
 * its injection. No matching template means no icon, so callers of Create must handle null.
 */
using Galvor.Bootstrap.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>Makes the corner icon from the template of the settings' corner, through the container, with the manifest row and the settings.</summary>
public sealed class CrossPromoButtonFactory : ICrossPromoButtonFactory
{
    private readonly IInstantiator _instantiator;
    private readonly CrossPromoButton[] _prototypes;
    private readonly Transform? _crossPromoButtonParent;

    public CrossPromoButtonFactory(IInstantiator instantiator, CrossPromoButton[] prototypes, Transform? crossPromoButtonParent)
    {
        ArgumentNullException.ThrowIfNull(instantiator);
        _instantiator = instantiator;
        // Null templates count as an empty list, and Create then returns null for any location.
        _prototypes = prototypes ?? [];
        _crossPromoButtonParent = crossPromoButtonParent;
    }

    public CrossPromoButton? Create(CrossPromoManifest manifest, CrossPromoSettings settings)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        ArgumentNullException.ThrowIfNull(settings);
        // Array.Find takes the first match, so array order decides between two templates of the
        // same corner.
        var prototype = Array.Find(_prototypes, template => template.Location == settings.IconLocation);
        return prototype is null ? null : _instantiator.InstantiateTemplate(prototype, _crossPromoButtonParent, manifest, settings);
    }
}
