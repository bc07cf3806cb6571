using Galvor.Sdf.Core;

namespace Galvor.Sdf;

/// <summary>The weighted colour accumulator of this distance-field family.</summary>
public sealed class ColorWeight : ColorWeightBase
{
}
