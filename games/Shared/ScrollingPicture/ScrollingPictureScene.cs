using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.GameCore.Shell;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Shared.ScrollingPicture;

/// <summary>A level of a scrolling picture as its scene builds it: where the copy of its set of pieces goes.</summary>
public interface IScrollingPictureLevel
{
    Transform? ItemsSetPlace { get; }
}

/// <summary>
/// The scaffold of the finding games played on a picture of screens side by side (the hidden
/// objects, the mistakes): the scenery's screens, the character's places and the character, the
/// copy of a level with its set, and the character's walk while the picture scrolls to the next
/// part. Each game builds its own pieces, panel and rules on it.
/// </summary>
public static class ScrollingPictureScene
{
    /// <summary>An empty point at <paramref name="at"/> reference pixels under <paramref name="parent"/>.</summary>
    public static Transform Point(EngineHost host, string name, Transform? parent, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(host);
        var point = host.CreateObject(name, parent).Transform;
        point.LocalPosition = new Vector3(at / Sprite.DefaultPixelsPerUnit, 0f);
        return point;
    }

    /// <summary>The character's place in each part, under one "CharacterPoints" object below <paramref name="parent"/>.</summary>
    public static Transform[] CharacterPoints(EngineHost host, Transform? parent, ScrollingPictureLayout layout)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(layout);
        var root = host.CreateObject("CharacterPoints", parent).Transform;
        return [.. layout.CharacterPlaces.Select((at, i) => Point(host, "CharacterPoint" + i, root, at))];
    }

    /// <summary>The walking character under <paramref name="parent"/>, standing at its place of the first part.</summary>
    public static HiddenObjectCharacterController Character(EngineHost host, Transform parent, ScrollingPictureLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return HiddenObjectCharacters.Add(host, parent, new Vector3(layout.CharacterPlaces[0] / Sprite.DefaultPixelsPerUnit, 0f), layout.CharacterPixels);
    }

    /// <summary>The scenery's screens, the pictures "{level}_0", "{level}_1", … of <paramref name="pictures"/>, each at its part's middle.</summary>
    public static void Backdrops(EngineHost host, Transform parent, string pictures, string level, ScrollingPictureLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        for (var i = 0; i < layout.PartMiddles.Count; i++)
        {
            var backdrop = ShellViews.Picture(host, "Backdrop" + i, parent, $"{pictures}{level}_{i}", layout.PartWidth, SortingBands.Backdrop, layout.PartWidth);
            backdrop.Transform.LocalPosition = new Vector3(layout.PartMiddles[i] / Sprite.DefaultPixelsPerUnit, 0f, 0f);
        }
    }

    /// <summary>The screens of each level that are not drawn, as the games' content checks say them.</summary>
    public static IEnumerable<string> MissingScenery(string pictures, IEnumerable<string> levels, ScrollingPictureLayout layout, Func<string, bool> hasPicture)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(hasPicture);
        return
            from level in levels
            from i in Enumerable.Range(0, layout.PartMiddles.Count)
            where !hasPicture($"{pictures}{level}_{i}")
            select $"the scenery {level}_{i} is not drawn";
    }

    /// <summary>The run's copy of a level under <paramref name="parent"/> and the copy of its set of pieces in the level's place for it, both shown.</summary>
    public static (TLevel Level, TSet Set) Copy<TLevel, TSet>(IInstantiator container, TLevel level, TSet set, Transform? parent)
        where TLevel : Component, IScrollingPictureLevel
        where TSet : Component
    {
        ArgumentNullException.ThrowIfNull(container);
        var copy = container.InstantiateTemplate(level, parent);
        copy.SceneObject.SetActive(true);
        var items = container.InstantiateTemplate(set, copy.ItemsSetPlace ?? copy.Transform);
        items.SceneObject.SetActive(true);
        return (copy, items);
    }

    /// <summary>
    /// The walk to part <paramref name="target"/>: the character walks to its place there for
    /// <paramref name="seconds"/> while <paramref name="scroll"/> moves the picture, and stands once the picture is there.
    /// </summary>
    public static async Promise WalkWhile(HiddenObjectCharacterController? character, IReadOnlyList<Transform> places, int target, float seconds, Func<Promise> scroll)
    {
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(scroll);
        character?.Walk();
        if (character is not null && target < places.Count)
        {
            _ = character.Transform.DoLocalMove(places[target].LocalPosition, seconds).SetEase(Ease.Linear).SetLink(character.SceneObject);
        }

        await scroll();
        character?.Stop();
    }
}
