using System.Numerics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>Where an animal starts (world) and how it looks.</summary>
public readonly record struct AnimalInitParameters(Vector3 Position, Sprite? Sprite);
