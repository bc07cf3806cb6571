/*
 * Names the choices for texture sampling.
 */
namespace Tumbli.Engine.Rendering;

public enum FilterMode
{
    /// <summary>
    /// Value zero, so a field left unset holds Point.
    /// </summary>
    Point,
    Bilinear,
}
