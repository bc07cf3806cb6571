using System.Numerics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>
/// A quarter: its id (0 to 3), its lower-left corner in texture coordinates (each 0 or 0.5), its
/// corner of the pieces area (each 0 or 1) and the picture. Ids run 0 = column 0 row 0 (bottom left),
/// 1 = column 1 row 0, 2 = column 0 row 1, 3 = column 1 row 1.
/// </summary>
public sealed record QuadroPuzzlePieceArgs(int Id, Vector2 AlignUv, Vector2 AlignRect, Texture2D? Texture);
