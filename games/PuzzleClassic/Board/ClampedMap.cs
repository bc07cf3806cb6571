namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>A grid of cells that reads as nothing outside its bounds, so border cells need no case of their own.</summary>
public sealed class ClampedMap<T>(int width, int height)
    where T : class
{
    private readonly T?[,] _map = new T?[width, height];

    public int Width => _map.GetLength(0);

    public int Height => _map.GetLength(1);

    public T? this[int x, int y]
    {
        get => x < 0 || y < 0 || x >= Width || y >= Height ? null : _map[x, y];
        set => _map[x, y] = value;
    }
}
