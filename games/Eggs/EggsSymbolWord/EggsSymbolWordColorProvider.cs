using EduTumbli.EduGames.Eggs.Config;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>
/// The eggs the child collected in the hidden-eggs scene, read from the run's hand-over record and
/// handed out in order: the word's letters first, then the answers. Every egg needs a picture of its
/// own, so a record with fewer pictures than eggs is refused.
/// </summary>
public sealed class EggsSymbolWordColorProvider(EggsSave eggsSave) : IEggsColorProvider
{
    private readonly EggsSave _eggsSave = eggsSave ?? throw new ArgumentNullException(nameof(eggsSave));
    private string[] _dragSpritesArray = [];
    private int _dragCounter;
    private string _dropSprite = string.Empty;

    public void Init(int gameRunIndex)
    {
        _dragSpritesArray = _eggsSave.EggSpritesArray ?? [];
        _dropSprite = _eggsSave.DropSprite ?? string.Empty;
        _dragCounter = 0;
    }

    /// <summary>Checks that the record holds a picture for every egg of the round.</summary>
    /// <exception cref="ArgumentException">It holds fewer.</exception>
    public void Require(int eggs)
    {
        if (_dragSpritesArray.Length == 0 || _dragSpritesArray.Length < eggs)
        {
            throw Invalid();
        }
    }

    /// <exception cref="ArgumentException">The pictures are used up, or there are none.</exception>
    public string GetNextDragSprite() =>
        _dragCounter < _dragSpritesArray.Length ? _dragSpritesArray[_dragCounter++] : throw Invalid();

    public string GetDropSprite() => _dropSprite;

    private static ArgumentException Invalid() => new("EggsSymbolWordColorProvider: GetNextDragSprite():\nprovided list is invalid or empty.");
}
