using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Eggs.Core;

/// <summary>Marks the camera the eggs are dragged through.</summary>
public sealed class EggsMainCamera : Behaviour
{
}
