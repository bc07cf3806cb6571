/*
 * Lets callers await loading; the chosen configuration is read through ICoreConfigService.
 */
using Galvor.Core.Asyncs;

namespace Galvor.Core.Config;

public interface ICoreConfigLoadService
{
    Promise LoadConfigAsync();
}
