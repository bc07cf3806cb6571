using System.Numerics;

namespace Tumbli.Engine.Input;

/// <summary>One pointer as a source sees it when polled: screen pixels, y-down, origin top-left.</summary>
public readonly record struct PointerSample(int PointerId, Vector2 Position, bool IsDown);
