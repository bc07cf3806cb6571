using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>Makes a part from its template under the factory's root through the container, then sets it up with its cell's arguments.</summary>
public sealed class DragPartFactory(SceneObject prototype, Transform childRoot, IInstantiator container)
{
    public sealed record Settings(int Id, Material Material, Vector2 Size, Vector2 CameraSize, Vector3 LocalPosition);

    public Transform ChildRoot { get; } = childRoot;

    public DragPart Instantiate(Settings args)
    {
        var part = container.InstantiateTemplate(prototype, ChildRoot);
        part.SetActive(true);
        var component = part.GetComponent<DragPart>() ?? throw new InvalidOperationException("The part template has no part.");
        ((IFactoryInit<Settings>)component).Init(args);
        return component;
    }
}

/// <summary>Makes a place from its template under the factory's root through the container, then sets it up with its cell's arguments.</summary>
public sealed class DropPartFactory(SceneObject prototype, Transform childRoot, IInstantiator container)
{
    public sealed record Settings(int Id, Vector3 LocalPosition, Color OutlineColor, Color HintColor);

    public Transform ChildRoot { get; } = childRoot;

    public DropPart Instantiate(Settings args)
    {
        var place = container.InstantiateTemplate(prototype, ChildRoot);
        place.SetActive(true);
        var component = place.GetComponent<DropPart>() ?? throw new InvalidOperationException("The place template has no place.");
        ((IFactoryInit<Settings>)component).Init(args);
        return component;
    }
}
