namespace Tumbli.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,

    /// <summary>Nine-slice with the edges and centre repeated instead of stretched.</summary>
    Tiled,
}
