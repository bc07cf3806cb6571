using EduTumbli.EduGames.LoftMemory.Controllers;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LoftMemory.Factories;

/// <summary>Makes an object of the loft from its template, under a parent, showing a picture.</summary>
public sealed class LoftItemFactory : PlaceholderFactory<LoftItem, Transform, Sprite, LoftItem>
{
}

/// <summary>Serves <see cref="LoftItemFactory"/>: the copy is made and injected through the scene's container, then set up with its picture.</summary>
public sealed class CustomLoftItemFactory(IInstantiator instantiator) : IFactory<LoftItem, Transform, Sprite, LoftItem>
{
    public LoftItem Create(LoftItem part, Transform parent, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(sprite);
        var item = instantiator.InstantiateTemplate(part, parent);
        item.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        item.SceneObject.SetActive(true);
        item.Setup(sprite);
        return item;
    }
}
