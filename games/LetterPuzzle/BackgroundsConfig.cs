using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

public enum BackgroundType
{
    Toys = 0,
    Farm = 1,
    Underwater = 2,
}

/// <summary>The patterns of one background, drawn on the pieces in turn: a list of picture addresses.</summary>
public sealed class PatternsContainer(BackgroundType backgroundType, IReadOnlyList<string> patterns)
{
    private int _index;

    public BackgroundType BackgroundType { get; } = backgroundType;

    public IReadOnlyList<string> Patterns { get; } = patterns ?? throw new ArgumentNullException(nameof(patterns));

    /// <exception cref="InvalidOperationException">The background has no pattern.</exception>
    public string GetSpriteFromIndex(int index)
    {
        if (Patterns.Count == 0)
        {
            throw new InvalidOperationException($"The background {BackgroundType} has no pattern for the pieces.");
        }

        return Patterns[((index % Patterns.Count) + Patterns.Count) % Patterns.Count];
    }

    public string GetNextSprite() => GetSpriteFromIndex(_index++);
}

/// <summary>A themed background: the template the intro instantiates and the patterns of its pieces.</summary>
public sealed class BackgroundConfigContainer(BackgroundType type, SceneObject backgroundPrefab, PatternsContainer patterns)
{
    public BackgroundType Type { get; } = type;

    public SceneObject BackgroundPrefab { get; } = backgroundPrefab ?? throw new ArgumentNullException(nameof(backgroundPrefab));

    public PatternsContainer Patterns { get; } = patterns ?? throw new ArgumentNullException(nameof(patterns));
}

/// <summary>The letter puzzle's backgrounds, found by the theme of the round.</summary>
public sealed class BackgroundsConfig(IReadOnlyList<BackgroundConfigContainer> backgrounds)
{
    private int _index;

    public IReadOnlyList<BackgroundConfigContainer> Backgrounds { get; } = backgrounds ?? throw new ArgumentNullException(nameof(backgrounds));

    /// <exception cref="InvalidOperationException">The text names no background type, or the type has no background.</exception>
    public BackgroundConfigContainer GetBackgroundOfType(string type)
    {
        if (!Enum.TryParse<BackgroundType>(type, ignoreCase: false, out var parsed) || !Enum.IsDefined(parsed) || !Enum.GetNames<BackgroundType>().Contains(type))
        {
            throw new InvalidOperationException("Background type " + type + " not found");
        }

        return GetBackgroundOfType(parsed);
    }

    public BackgroundConfigContainer GetBackgroundOfType(BackgroundType type) =>
        Backgrounds.FirstOrDefault(b => b.Type == type) ?? throw new InvalidOperationException($"Cant find background with type {type}");

    public BackgroundConfigContainer GetNextBackground() => Backgrounds[_index++ % Backgrounds.Count];
}
