/*
 * Copies a background template into the scene through the injecting instantiator, switches the
 * copy on and hands back the twinkling behaviour found on it; the caller owns the result.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle;

/// <summary>Makes a theme's background from its template, injected, under the given parent.</summary>
public sealed class TapSymbolBackgroundsFactory(IInstantiator instantiator)
{
    private readonly IInstantiator _instantiator = instantiator ?? throw new ArgumentNullException(nameof(instantiator));

    public TapSymbolBackground Create(SceneObject template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var made = _instantiator.InstantiateTemplate(template, parent);
        made.SetActive(true);
        // The lookup runs on the finished copy, so a template lacking the behaviour throws only
        // after its copy already stands, active, under the parent.
        return made.GetComponent<TapSymbolBackground>()
            ?? throw new InvalidOperationException($"The background template '{template.Name}' has no {nameof(TapSymbolBackground)}.");
    }
}
