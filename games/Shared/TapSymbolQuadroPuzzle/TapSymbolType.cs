using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle;

/// <summary>One theme of the candy and quarter games: its key, its background template and its can template (the candy game's only).</summary>
public sealed record TapSymbolType(string Type, SceneObject Background, SceneObject? ProgressBar);
