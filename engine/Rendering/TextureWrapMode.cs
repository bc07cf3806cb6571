/*
 * Offers clamping or repeating for textures; a default value means Clamp.
 */
namespace Tumbli.Engine.Rendering;

public enum TextureWrapMode
{
    Clamp,
    Repeat,
}
