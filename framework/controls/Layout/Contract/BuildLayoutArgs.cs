using System.Numerics;

namespace Galvor.Controls.Layout;

/// <summary>The system size (world units), the anchors scale (world units per reference pixel) and the items scale.</summary>
public readonly record struct BuildLayoutArgs(Vector2 Size, float AnchorsScale, float ItemsScale);
