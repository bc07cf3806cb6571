using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>The pictures a candy or an animal is drawn with, each on a hidden renderer of the scene that loads it; read when one is spawned.</summary>
public sealed record TapSymbolPictures(IReadOnlyList<SpriteRenderer> CandySprites, IReadOnlyList<SpriteRenderer> AnimalSprites);
