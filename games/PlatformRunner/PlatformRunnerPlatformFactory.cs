/*
 * Swaps a place for a random copy from the current theme's big or small templates; SetContent has
 * to come before Create, which throws while the list it needs is empty.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>Puts a random platform of the theme, big or small as the place asks, where the place stands, and removes the place.</summary>
public sealed class PlatformRunnerPlatformFactory(IInstantiator instantiator)
{
    private List<SceneObject> _platformsBig = [];
    private List<SceneObject> _platformsSmall = [];

    public Random Random { get; set; } = Random.Shared;

    public void SetContent(List<SceneObject> big, List<SceneObject> small)
    {
        _platformsBig = big ?? [];
        _platformsSmall = small ?? [];
    }

    public SceneObject Create(PlatformRunnerPlatformPlace place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var templates = place.Type == PlatformRunnerPlatformType.Big ? _platformsBig : _platformsSmall;
        if (templates.Count == 0)
        {
            throw new InvalidOperationException($"PlatformRunner: the theme has no {place.Type.ToString().ToLowerInvariant()} platforms.");
        }

        // Made beside the place, not under it, so the local position carries over and the platform
        // outlives the place.
        var platform = instantiator.InstantiateTemplate(templates[Random.Next(templates.Count)], place.Transform.Parent);
        platform.Transform.LocalPosition = place.Transform.LocalPosition;
        platform.SetActive(true);
        // A stretch looks for places again at each Init; one left here would get a second
        // platform.
        place.SceneObject.Destroy();
        return platform;
    }
}
