namespace Galvor.Navigation;

/// <summary>Hands out input blockers: pointer input does not reach the screens until every blocker is disposed.</summary>
public interface IBlockerCreator
{
    IDisposable CreateBlocker();
}
