using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// A set of hidden objects of a level, grouped into its parts: one transform a part, in part order,
/// holding that part's objects anywhere below it.
/// </summary>
public sealed class HiddenObjectSettings : Behaviour, ICopyHook
{
    // An array, so that a copy of the set holds its own parts.
    private Transform[] _levelTransforms = [];
    private List<HiddenObjectSettingsLevel>? _levels;

    public IReadOnlyList<Transform> LevelTransforms { get => _levelTransforms; set => (_levelTransforms, _levels) = ([.. value], null); }

    /// <summary>The parts, read once: the active hidden objects on each part's transform and below it, in hierarchy order.</summary>
    public IReadOnlyList<HiddenObjectSettingsLevel> Levels => _levels ??= [.. _levelTransforms.Select(Read)];

    /// <summary>A copy reads its own objects.</summary>
    public void OnCopied(Component template, CopyMap map) => _levels = null;

    private static HiddenObjectSettingsLevel Read(Transform part)
    {
        var items = new List<HiddenObjectHiddenItem>();
        part.SceneObject.GetComponentsInChildren(items);
        return new HiddenObjectSettingsLevel(items);
    }
}
