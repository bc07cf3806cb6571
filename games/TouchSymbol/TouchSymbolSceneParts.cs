using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>The places and views of the scene that its builder makes and the round's pieces use.</summary>
public sealed record TouchSymbolSceneParts(
    Transform SeasonRoot,
    Transform SymbolRoot,
    IReadOnlyList<Transform> SymbolPlaces,
    TextRenderer EndLabel);
