/*
 * Closes the generic factory bases over Tile, so that tests can add them to scene objects as
 * components.
 */
using Galvor.ZCore.Patterns.Factory;
using Galvor.ZCore.Patterns.PoolFactory;

namespace Galvor.Framework.Tests.Core.Factories;

public sealed class TileFactory : PrefabFactoryBehaviour<string, Tile>
{
    /// <summary>
    /// Without an injected board nothing is written, so a journal entry also proves the injection.
    /// </summary>
    protected override void OnCreate(Tile instance) => instance.Board?.Journal.Add($"created {instance.Letter}");
}

public sealed class TileByName : TemplateByNameFactoryBehaviour<string, Tile>;

public sealed class RandomTile : RandomTemplateFactoryBehaviour<Tile>;

public sealed class RepeatingTile : IndexedRepeatingTemplateFactoryBehaviour<Tile>;

public sealed class TilePool : TemplatePoolFactoryBehaviour<string, Tile>;
