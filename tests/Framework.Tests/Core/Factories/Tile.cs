using Galvor.Core;
using Galvor.ZCore.Patterns.PoolFactory;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Core.Factories;

/// <summary>What the tiles of a test scene share; bound in the container so that injection shows.</summary>
public sealed class TileBoard
{
    public List<string> Journal { get; } = [];
}

/// <summary>A factory product that records its injection, its argument and its life cycle.</summary>
public sealed class Tile : Behaviour, IFactoryInit<string>, IReturnToPoolCallback<Tile>
{
    public event DestroyDelegate<Tile>? ReturnToPool;

    [Inject]
    public TileBoard? Board { get; private set; }

    public string? Letter { get; private set; }

    public int Created { get; private set; }

    public void Init(string args)
    {
        Letter = args;
        Board?.Journal.Add($"init {args}");
    }

    public void Return() => ReturnToPool?.Invoke(this);

    protected override void OnCreated() => Created++;
}
