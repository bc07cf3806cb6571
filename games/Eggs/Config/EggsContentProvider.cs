namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>
/// Hands each run its window of the pool: run r takes the <see cref="EggsContent.EggsCount"/>
/// pictures from r × count on, wrapping around the pool, so consecutive runs show other eggs.
/// </summary>
public sealed class EggsContentProvider(EggsContent content) : IEggsContentProvider
{
    private readonly EggsContent _content = content ?? throw new ArgumentNullException(nameof(content));
    private readonly int _eggsCount = content.EggsCount;

    /// <exception cref="ArgumentException">The pool holds no picture.</exception>
    public List<string> GetEggsSprites(int gameRunIndex)
    {
        var pool = _content.EggsSprites;
        if (pool.Count == 0)
        {
            throw new ArgumentException("EggsContentProvider: GetEggsSprites():\nthe egg picture pool is empty.");
        }

        var first = (long)gameRunIndex * _eggsCount;
        return [.. Enumerable.Range(0, _eggsCount).Select(i => pool[(int)(((first + i) % pool.Count + pool.Count) % pool.Count)])];
    }
}
