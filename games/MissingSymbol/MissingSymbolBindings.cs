using Galvor.Patterns.EventBus;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>What each of the game's scenes binds alike: the choice handed from scene to scene, the scene's camera and a bus of the scene's own.</summary>
public static class MissingSymbolBindings
{
    public static void Bind(Container container, AnimalConfig animalConfig, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.BindInstance(animalConfig);
        container.BindInstance(camera);
        container.BindInstance<IEventBus>(new EventBus());
    }
}
