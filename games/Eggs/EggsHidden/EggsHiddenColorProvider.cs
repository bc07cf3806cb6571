using EduTumbli.EduGames.Eggs.Config;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>
/// Decides the run's egg pictures (its window of the game's pool), hands them to the hidden eggs in
/// order, and keeps them with the empty slot's picture in the hand-over record for the word scene.
/// </summary>
public sealed class EggsHiddenColorProvider(IEggsContentProvider globalContentProvider, EggsHiddenConfig config, EggsSave eggsSave) : IEggsColorProvider
{
    private readonly IEggsContentProvider _globalContentProvider = globalContentProvider ?? throw new ArgumentNullException(nameof(globalContentProvider));
    private readonly string _dropSprite = config?.Content.EggSlotSprite ?? throw new ArgumentNullException(nameof(config));
    private readonly EggsSave _eggsSave = eggsSave ?? throw new ArgumentNullException(nameof(eggsSave));
    private List<string> _dragSpritesList = [];
    private int _dragCounter;

    public void Init(int gameRunIndex)
    {
        _dragSpritesList = _globalContentProvider.GetEggsSprites(gameRunIndex);
        _dragCounter = 0;
        _eggsSave.SetData(GetEggsData());
    }

    /// <exception cref="ArgumentException">There are more hidden eggs than pictures of the run.</exception>
    public string GetNextDragSprite() =>
        _dragCounter < _dragSpritesList.Count
            ? _dragSpritesList[_dragCounter++]
            : throw new ArgumentException("EggsHiddenColorProvider: GetNextDragSprite():\nprovided list is invalid or empty.");

    public string GetDropSprite() => _dropSprite;

    public EggsData GetEggsData() => new([.. _dragSpritesList], _dropSprite);
}
