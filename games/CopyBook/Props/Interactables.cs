using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>The prop templates a figure may place.</summary>
public sealed class Interactables
{
    public IReadOnlyList<SceneObject> Prefabs { get; init; } = [];
}
