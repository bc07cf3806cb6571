/*
 * Names a build's target platform, with None for all others, desktop included.
 */
namespace Galvor.Core.App;

public enum GalvorPlatform
{
    None = 0,
    Android = 1,
    iOS = 2,
    WebGL = 3,
}
