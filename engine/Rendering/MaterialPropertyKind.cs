/*
 * Tells which MaterialProperty factory made a value, hence which field counts.
 */
namespace Tumbli.Engine.Rendering;

public enum MaterialPropertyKind
{
    Float,
    Vector,
    Color,
    Texture,
    Matrix,
}
