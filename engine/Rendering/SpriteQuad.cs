using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>One quad of a cut sprite: its rectangle in local units and its uv rectangle.</summary>
internal readonly record struct SpriteQuad(Rect Local, Rect Uv);
