using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>What a candy is spawned with: its start in layout units of its parent, picture, letter ("" for none), fall speed, parent and whether it takes taps from the start.</summary>
public readonly record struct CandyInitParameters(
    Vector2 AlignPosition,
    Sprite? Sprite,
    string Letter,
    float Speed,
    Transform ParentTransform,
    bool IsInteractive);
