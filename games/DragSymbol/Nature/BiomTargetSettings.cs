using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The two banks of a landscape, as templates; a wide pair stands farther from the river.</summary>
public sealed record BiomTargetSettings(SceneObject LeftTarget, SceneObject RightTarget, bool IsWide);
