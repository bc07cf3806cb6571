using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap;

/// <summary>The framework's start-up.</summary>
public interface IBootstrapService
{
    /// <summary>Completes once start-up has finished; callers that ask earlier resume in the order they asked.</summary>
    Promise WaitInitialize();
}
