using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap;

/// <summary>
/// The work start-up awaits before it releases its waiters (the core configuration load and the
/// maker-backend client, once they are bound). A step that fails is logged; start-up still ends.
/// </summary>
public interface IStartupStep
{
    Promise RunAsync();
}
