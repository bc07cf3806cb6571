using Tumbli.Engine.Mathematics;

namespace Galvor.Splines.Core.Frustum;

/// <summary>An item that has a box; items without one count as contained everywhere and always visible.</summary>
public interface IAabb
{
    Bounds bounds { get; }
}
