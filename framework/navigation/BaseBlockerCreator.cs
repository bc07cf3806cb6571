/*
 * Lets a scene component serve as the navigation's source of input blockers.
 */
using Tumbli.Engine.Core;

namespace Galvor.Navigation;

public abstract class BaseBlockerCreator : Behaviour, IBlockerCreator
{
    public abstract IDisposable CreateBlocker();
}
