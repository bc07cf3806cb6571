using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Text;

/// <summary>
/// Where a glyph's distance field sits in its font's atlas: the page, its texture rectangle (0..1,
/// y-up) and the quad it covers around the pen position, in ems, padding included.
/// </summary>
public readonly record struct AtlasGlyph(int Page, Rect Uv, Vector2 PlaneMin, Vector2 PlaneMax);
