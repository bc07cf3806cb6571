using EduTumbli.EduGames.Eggs.Config;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>Hands the eggs their pictures in creation order (wrapping around) and picks the run's hen.</summary>
public sealed class EggsSymbolColorProvider(EggsSymbolConfig config) : IEggsColorProvider
{
    private readonly List<string> _dragSprites = config?.Content.DragSprites ?? throw new ArgumentNullException(nameof(config));
    private readonly List<EggSymbolDrop> _dropPrefabs = config.Content.ChickenPrefabs;
    private int _gameRunIndex;
    private int _dragCounter;

    public void Init(int gameRunIndex) => _gameRunIndex = gameRunIndex;

    /// <exception cref="ArgumentException">The scene has no egg pictures.</exception>
    public string GetNextDragSprite()
    {
        if (_dragSprites is not { Count: > 0 })
        {
            throw new ArgumentException("EggsSymbolColorProvider: GetNextDragSprite():\nprovided list is invalid or empty.");
        }

        return _dragSprites[_dragCounter++ % _dragSprites.Count];
    }

    /// <exception cref="ArgumentException">The scene has no hen.</exception>
    public EggSymbolDrop GetNextDropPrefab()
    {
        if (_dropPrefabs is not { Count: > 0 })
        {
            throw new ArgumentException("EggsSymbolColorProvider: GetNextDropPrefab():\nprovided list is invalid or empty.");
        }

        return _dropPrefabs[((_gameRunIndex % _dropPrefabs.Count) + _dropPrefabs.Count) % _dropPrefabs.Count];
    }

    /// <summary>This scene has no empty slot.</summary>
    public string GetDropSprite() => throw new NotImplementedException("EggsSymbolColorProvider: GetDropSprite():\nthe scene has no slot picture.");
}
