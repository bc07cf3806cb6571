namespace Galvor.Framework.Tests.Window;

/// <summary>Raylib has one window per process: window tests share one display and never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
