using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The round's picture: the word and the texture of its picture laid on a background.</summary>
public sealed record QuadroPuzzleImage(string Word, Texture2D ImageTexture);
