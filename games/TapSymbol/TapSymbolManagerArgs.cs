using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>Where the scene puts the round's pieces, and the object the round's own routines run on.</summary>
public sealed record TapSymbolManagerArgs(
    SceneObject PromiseRunner,
    Transform BackgroundParent,
    Transform ProgressBarParent,
    Transform IntroCandyParent,
    Transform CandiesParent,
    CandyArea CandyAreaRect);
