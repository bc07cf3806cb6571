using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// A sprite's shape that masked renderers show through (<see cref="SpriteMaskInteraction"/>): pixels of
/// the sprite with alpha above <see cref="AlphaCutoff"/> are inside. It is not drawn itself. With a
/// custom range it only masks renderers whose layer and order lie in (back, front]; otherwise every
/// masked renderer seen by the same camera.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? Sprite { get; set; }

    public float AlphaCutoff { get; set; } = 0.2f;

    public bool IsCustomRangeActive { get; set; }

    public int FrontSortingLayerId { get; set; }

    public int FrontSortingOrder { get; set; }

    public int BackSortingLayerId { get; set; }

    public int BackSortingOrder { get; set; }

    public override Bounds Bounds => throw new NotImplementedException();

    protected internal override void Render(RenderContext context) => throw new NotImplementedException();
}
