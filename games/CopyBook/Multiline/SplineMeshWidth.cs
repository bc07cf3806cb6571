using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>A marker left on figure templates by the figure-building tools; it does nothing while a round runs.</summary>
public sealed class SplineMeshWidth : Behaviour
{
}
