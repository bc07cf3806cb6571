/*
 * Clones the quarter template under the pieces area, names the clone by its id ("Piece0" to
 * "Piece3"), gives it its arguments and hands it back switched on.
 */
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>Makes a quarter from the scene's quarter template under the pieces area and hands it its arguments.</summary>
public sealed class QuadroPuzzlePieceFactory(IInstantiator instantiator, QuadroPuzzlePiece piecePrefab, QuadroPuzzleManagerArgs managerArgs)
{
    private readonly IInstantiator _instantiator = instantiator ?? throw new ArgumentNullException(nameof(instantiator));
    private readonly QuadroPuzzlePiece _piecePrefab = piecePrefab ?? throw new ArgumentNullException(nameof(piecePrefab));
    private readonly QuadroPuzzleManagerArgs _managerArgs = managerArgs ?? throw new ArgumentNullException(nameof(managerArgs));

    public QuadroPuzzlePiece Create(QuadroPuzzlePieceArgs args)
    {
        var piece = _instantiator.InstantiateTemplate(_piecePrefab, _managerArgs.PuzzlePiecesAreaContainer.Transform);
        piece.SceneObject.Name = "Piece" + args.Id;
        piece.SetUp(args);
        // Comes after SetUp so that the quarter already has its id, place and picture when it
        // becomes active; the other way round it would be live for a moment without them.
        piece.SceneObject.SetActive(true);
        return piece;
    }
}
