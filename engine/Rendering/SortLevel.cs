namespace Tumbli.Engine.Rendering;

/// <summary>One step of a renderer's draw-order key: a sorting group it sits in, or the renderer itself.</summary>
internal readonly record struct SortLevel(int LayerValue, int Order, float Distance, int Id);
