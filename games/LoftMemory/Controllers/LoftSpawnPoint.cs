using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LoftMemory.Controllers;

/// <summary>A spot on a shelf of the loft where one object can stand.</summary>
public sealed class LoftSpawnPoint : Behaviour
{
    /// <summary>Whether an object stands here.</summary>
    public bool HasItem { get; set; }
}
