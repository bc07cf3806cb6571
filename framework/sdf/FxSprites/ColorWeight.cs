using Galvor.Sdf.Core;

namespace Galvor.Fx.Sprites;

/// <summary>The weighted colour accumulator of this distance-field family.</summary>
public sealed class ColorWeight : ColorWeightBase
{
}
