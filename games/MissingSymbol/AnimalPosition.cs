using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A part that sits elsewhere in each colour variant.</summary>
public sealed class AnimalPosition : Behaviour
{
    public IReadOnlyList<Vector3> Positions { get; set; } = [];

    public void SetPosition(int colorIndex) => Transform.LocalPosition = Positions[colorIndex];
}
