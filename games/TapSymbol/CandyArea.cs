using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// The area the candies fall through: its object stands at the area's bottom-left corner, and a
/// candy's place is counted from there in layout units (a hundredth of a world unit), y upwards.
/// </summary>
public sealed class CandyArea : Behaviour
{
    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = new(10f, 10.8f);
}
