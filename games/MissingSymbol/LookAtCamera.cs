using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>Keeps its object facing the viewer whatever its parents do.</summary>
public sealed class LookAtCamera : Behaviour, ILateUpdate
{
    public void OnLateUpdate() => Transform.Rotation = Quaternion.Identity;
}
