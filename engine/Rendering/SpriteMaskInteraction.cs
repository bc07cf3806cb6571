/*
 * Tells the render context how masks limit a sprite's quads.
 */
namespace Tumbli.Engine.Rendering;

public enum SpriteMaskInteraction
{
    /// <summary>
    /// Zero value, so a new SpriteRenderer starts with it.
    /// </summary>
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
