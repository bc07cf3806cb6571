using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The pieces every scene of the game builds alike: its pictures, the three animals and the
/// backgrounds. Sizes are world units of 100 reference pixels; the scenes keep what the child acts
/// on inside ±7 across so that the 4:3 screen shows it.
/// </summary>
public static class MissingSymbolPieces
{
    /// <summary>An animal's body; its head, face and what shows on it (dirt, medicine, feelings) a few steps above.</summary>
    public const int AnimalOrder = SortingBands.Pieces;

    public const string Pictures = "Pictures/games/missingsymbol/";

    /// <summary>The colour variants of each animal, by <see cref="AnimalName"/>: tints of its white drawing.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Color>> AnimalTints =
    [
        [new(0.86f, 0.62f, 0.38f, 1f), new(1f, 0.84f, 0.5f, 1f), new(0.74f, 0.76f, 0.82f, 1f)],
        [new(1f, 1f, 1f, 1f), new(0.8f, 0.76f, 0.74f, 1f), new(1f, 0.8f, 0.86f, 1f)],
        [new(1f, 0.68f, 0.36f, 1f), new(0.62f, 0.63f, 0.7f, 1f), new(0.98f, 0.92f, 0.78f, 1f)],
    ];

    /// <summary>Where each animal's spot sits on its body in each colour variant.</summary>
    private static readonly AnimalLayout s_animal = new();

    public static SpriteRenderer Picture(EngineHost host, string name, Transform parent, string picture, float pixels, int order, Vector3 at)
    {
        var renderer = ShellViews.Picture(host, name, parent, Pictures + picture, pixels, order);
        renderer.Transform.LocalPosition = at;
        return renderer;
    }


    /// <summary>A part of an animal that pops in and out by the scale of its "Look" child, starting hidden.</summary>
    public static BoolAnimator Pop(SceneObject target, string name)
    {
        ArgumentNullException.ThrowIfNull(target);
        var animator = target.AddComponent<Animator>();
        animator.RuntimeAnimatorController = MissingSymbolAnimations.Pop(name);
        target.AddComponent<EduTumbli.Shared.AnimatorInit>().Animator = animator;
        return target.AddComponent<BoolAnimator>();
    }

    /// <summary>The scene's backdrop, a 1920 × 1080 drawing behind everything.</summary>
    public static SpriteRenderer Background(EngineHost host, string picture) =>
        ShellViews.Picture(host, "Background", host.CreateObject("Scenery").Transform, Pictures + picture, 1920f, SortingBands.Backdrop, 1920f);

    /// <summary>
    /// An animal standing with its feet at <paramref name="at"/>, inactive unless <paramref name="active"/>:
    /// the tinted body and head, the face, a spot that sits elsewhere in each variant, its tap area
    /// (on only when <paramref name="tappable"/>) and the head that looks at what is dragged.
    /// </summary>
    public static Animal Animal(EngineHost host, Transform parent, AnimalName name, Vector3 at, float scale, bool tappable, bool active)
    {
        var kind = name.ToString().ToLowerInvariant();
        var root = host.CreateObject(name.ToString(), parent);
        root.Transform.LocalPosition = at;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var look = host.CreateObject(MissingSymbolAnimations.Look, root.Transform);
        var body = Picture(host, "Body", look.Transform, kind + "_body", s_animal.BodyPixels, AnimalOrder, s_animal.BodyAt);
        var patch = Picture(host, "Spot", body.Transform, "spot", s_animal.SpotPixels, AnimalOrder + 1, s_animal.SpotPlaces[0]);
        var head = host.CreateObject("Head", look.Transform);
        head.Transform.LocalPosition = s_animal.HeadAt;
        var headPicture = Picture(host, "HeadPicture", head.Transform, kind + "_head", s_animal.HeadPixels, AnimalOrder + 2, s_animal.FaceAt);
        Picture(host, "Face", head.Transform, "face", s_animal.HeadPixels, AnimalOrder + 3, s_animal.FaceAt);

        var tints = AnimalTints[(int)name];
        var bodyColor = body.SceneObject.AddComponent<AnimalColor>();
        (bodyColor.SpriteRenderer, bodyColor.Colors, bodyColor.UseColor) = (body, tints, true);
        var headColor = headPicture.SceneObject.AddComponent<AnimalColor>();
        (headColor.SpriteRenderer, headColor.Colors, headColor.UseColor) = (headPicture, tints, true);
        var patchPlace = patch.SceneObject.AddComponent<AnimalPosition>();
        patchPlace.Positions = [.. s_animal.SpotPlaces];

        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Offset) = (s_animal.TapArea, s_animal.TapAreaOffset);
        collider.Enabled = tappable;
        var click = root.AddComponent<AnimalClick>();
        click.Collider = collider;

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = MissingSymbolAnimations.Animal();
        var driver = root.AddComponent<AnimalAnimator>();
        driver.Animator = animator;
        var target = host.CreateObject("TutorialTarget", root.Transform);
        target.Transform.LocalPosition = s_animal.TutorialTarget;

        var animal = root.AddComponent<Animal>();
        animal.Name = name;
        animal.Click = click;
        animal.Animator = driver;
        animal.LookAtCursor = head.AddComponent<LookAtCursor>();
        animal.AnimalColors = [bodyColor, headColor];
        animal.AnimalPositions = [patchPlace];
        animal.TutorialTarget = target.Transform;
        root.SetActive(active);
        return animal;
    }

    /// <summary>The three animals, by <see cref="AnimalName"/>, at their places.</summary>
    public static List<Animal> Animals(EngineHost host, Transform parent, IReadOnlyList<Vector3> places, float scale, bool tappable, bool active) =>
        [.. Enum.GetValues<AnimalName>().Select(n => Animal(host, parent, n, places[(int)n], scale, tappable, active))];
}
