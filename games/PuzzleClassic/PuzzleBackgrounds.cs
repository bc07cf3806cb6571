using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>A theme's background template.</summary>
public sealed class PuzzleClassicBackgroundContainer(string type, SceneObject? backgroundPrefab)
{
    public string Type { get; } = type;

    public SceneObject? BackgroundPrefab { get; } = backgroundPrefab;
}

/// <summary>Makes the theme's background under a parent through the container; a theme without one simply gets none.</summary>
public sealed class PuzzleBackgroundCustomFactory(IReadOnlyList<PuzzleClassicBackgroundContainer> backgrounds, IInstantiator container)
{
    public SceneObject? Create(string type, Transform parent)
    {
        var record = backgrounds.FirstOrDefault(b => string.Equals(b.Type, type, StringComparison.Ordinal));
        if (record?.BackgroundPrefab is not { } template)
        {
            return null;
        }

        var background = container.InstantiateTemplate(template, parent);
        background.SetActive(true);
        return background;
    }
}
