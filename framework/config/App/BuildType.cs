/*
 * Separates release from debug builds; BuildInfo starts at Release, not None.
 */
namespace Galvor.Core.App;

public enum BuildType
{
    None = 0,
    Release = 1,
    Debug = 2,
}
