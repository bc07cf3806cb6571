/*
 * Assembles the letter puzzle's scene in code: Build makes the stage, hidden templates, puzzle
 * factory, and the intro, puzzle and outro chapters, then hands the chapters to the scenario that
 * the stage adds. The private helpers each make one branch of objects and return the piece Build
 * wires in: a background's container, the exploder with its slots, the confetti. Positions and
 * sizes come from one shared layout record. The intro comes before the outro because the outro's
 * timeline reuses the intro's track names and is bound to the animators of the intro's characters.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using EduTumbli.EduGames.Shared.Effects;
using Galvor.Game.Movers;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The letter puzzle's scene: the themed background behind, the letter in the middle of the
/// screen, the slots its pieces fly to in two columns either side (inside the 4:3 width), and a
/// character on each side below. World units from the screen's middle (a unit is 100 reference pixels).
/// </summary>
public static class LetterPuzzleScene
{
    public const string Name = "LetterPuzzle";
    public const string Pictures = "Pictures/games/letterpuzzle/";

    /// <summary>
    /// Serves as the confetti object's name, the outro's activation track name and the key that
    /// binds the two, so all three uses must keep the same value.
    /// </summary>
    public const string ConfettiName = "Confetti";

    private static readonly LetterPuzzleLayout Layout = new();

    /// <summary>The patterns of each background, in the order the rounds take them.</summary>
    public static readonly IReadOnlyDictionary<BackgroundType, string[]> Patterns = new Dictionary<BackgroundType, string[]>
    {
        [BackgroundType.Toys] = ["pattern_star", "pattern_heart", "pattern_flower"],
        [BackgroundType.Farm] = ["pattern_flower", "pattern_star", "pattern_heart"],
        [BackgroundType.Underwater] = ["pattern_heart", "pattern_flower", "pattern_star"],
    };

    public static void Build(Scene scene, LetterStrokes strokes)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(strokes);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, Layout.Sky);
        // Clears only the place layer's bit, so pointer raycasts pass over the home places while
        // the other layers stay as they were. A camera without a raycaster is left alone.
        if (stage.Camera.SceneObject.GetComponent<PhysicsRaycaster2D>() is { } raycaster)
        {
            raycaster.EventMask &= ~(1 << LetterPuzzleFactory.PlaceLayer);
        }

        var templates = host.CreateObject("Templates");
        templates.SetActive(false);
        // Covers every BackgroundType value, and Background looks each one up in Patterns: a new
        // enum value without an entry there throws KeyNotFoundException while the scene is built.
        var backgrounds = new BackgroundsConfig([.. Enum.GetValues<BackgroundType>().Select(t => Background(host, templates.Transform, t))]);
        var backgroundRoot = host.CreateObject("BackgroundRoot");

        var puzzles = host.CreateObject("Puzzles");
        // The confetti is placed from the same centre, so the two move together when the layout
        // changes; the slots have positions of their own and do not follow.
        puzzles.Transform.Position = Layout.PuzzleCentre;
        var factory = puzzles.AddComponent<LetterPuzzleFactory>();
        (factory.Strokes, factory.ChildRoot) = (strokes, puzzles.Transform);

        var intro = host.CreateObject("Intro").AddComponent<IntroCutsceneChapter>();
        intro.BackgroundRoot = backgroundRoot.Transform;
        intro.PuzzleExploder = Exploder(host);
        intro.CharacterControllerBack = LetterPuzzleCharacters.Add(host, templates.Transform, "CharacterBack", Layout.CharacterBackFeet);
        intro.CharacterControllerFront = LetterPuzzleCharacters.Add(host, templates.Transform, "CharacterFront", Layout.CharacterFrontFeet);
        var director = intro.SceneObject.AddComponent<PlayableDirector>();
        director.PlayableAsset = LetterPuzzleTimelines.Intro(intro.CharacterBack, intro.CharacterFront);
        intro.PlayableDirector = director;

        var puzzle = host.CreateObject("Puzzle").AddComponent<LetterPuzzleChapter>();
        puzzle.LetterPuzzleFactory = factory;
        var outro = host.CreateObject("Outro").AddComponent<OutroChapter>();
        var outroDirector = outro.SceneObject.AddComponent<PlayableDirector>();
        outroDirector.PlayableAsset = LetterPuzzleTimelines.Outro(intro.CharacterBack, intro.CharacterFront, ConfettiName);
        // The key is the track's name as given to the outro's timeline above; each character track
        // needs the animator on the character's root, from which the hop clip finds its holder by
        // path.
        outroDirector.SetGenericBinding(intro.CharacterBack, intro.CharacterControllerBack.GetComponent<Animator>());
        outroDirector.SetGenericBinding(intro.CharacterFront, intro.CharacterControllerFront.GetComponent<Animator>());
        outroDirector.SetGenericBinding(ConfettiName, Confetti(host));
        outro.PlayableDirector = outroDirector;

        var mover = host.CreateObject("LerpMoverService").AddComponent<LerpMoverService>();
        stage.Install(new LetterPuzzleInstaller(mover, backgrounds, new LetterPuzzleSoundsSettings(), Name));
        var scenario = stage.AddScenario<LetterPuzzleScenario>();
        (scenario.LetterPuzzleChapter, scenario.IntroCutsceneChapter, scenario.OutroChapter) = (puzzle, intro, outro);
    }

    /// <summary>The outro's confetti over the letter: off until the outro switches it on.</summary>
    private static SceneObject Confetti(EngineHost host)
    {
        var root = host.CreateObject(ConfettiName);
        root.Transform.Position = Layout.PuzzleCentre + Layout.ConfettiOffset;
        // The burst hangs under the root that is returned, so the outro's activation track turns
        // the particles on and off by switching that root.
        var burst = Sparkles.Burst(host, root.Transform, Layout.ConfettiRadius, SortingBands.Effects, Layout.ConfettiCount, Layout.ConfettiSize);
        burst.SceneObject.AddComponent<ParticleSystemTrigger>();
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes the background as a template under the hidden parent and pairs it with its patterns,
    /// whose order in the table is kept.
    /// </summary>
    private static BackgroundConfigContainer Background(EngineHost host, Transform templates, BackgroundType type)
    {
        var root = host.CreateObject("Background" + type, templates);
        // The picture's address follows from the enum value's name: Toys gives background_toys in
        // the Pictures folder. Renaming a value therefore needs its picture renamed too.
        ShellViews.Picture(host, "Picture", root.Transform, Pictures + "background_" + type.ToString().ToLowerInvariant(), 1920f, SortingBands.Backdrop, 1920f);

        // Now and then a twinkle high on the left, where each background has something bright.
        var twinkle = Sparkles.Burst(host, root.Transform, Layout.TwinkleRadius, SortingBands.Backdrop + 1, Layout.TwinkleCount, Layout.TwinkleSize);
        // Local to the background's root, so the twinkle keeps its spot on the picture wherever a
        // copy of the background is put.
        twinkle.Transform.LocalPosition = Layout.TwinkleAt;
        var looper = twinkle.SceneObject.AddComponent<ParticleSystemRandomTimeLooper>();
        (looper.MinTime, looper.MaxTime) = (Layout.TwinkleMinSeconds, Layout.TwinkleMaxSeconds);
        return new BackgroundConfigContainer(type, root, new PatternsContainer(type, [.. Patterns[type].Select(p => Pictures + p)]));
    }

    private static PuzzleExploder Exploder(EngineHost host)
    {
        var root = host.CreateObject("Exploder");
        var exploder = root.AddComponent<PuzzleAnimatorExploder>();
        var amount = root.AddComponent<PuzzleExploderAnimatorAmount>();
        var animator = root.AddComponent<PuzzleExploderAnimator>();
        animator.Amount = amount;
        (exploder.Animator, exploder.AnimatorAmount) = (animator, amount);
        var layer = host.CreateObject("Layer16", root.Transform).AddComponent<PuzzleExploderLayer>();
        // Each row yields a left and a right slot: (4 + 3) * 2 = 14. The loop below must make just
        // as many.
        layer.SlotCount = Layout.SlotColumns.Sum(c => c.Rows.Length * 2);

        // The inner columns first, left and right by turns down the rows: a small puzzle's pieces lie on both sides, near it.
        var index = 0;
        foreach (var column in Layout.SlotColumns.OrderBy(c => c.X))
        {
            // With the inner column at 3.95, Slot1 is at (-3.95, 3.5), Slot2 at (3.95, 3.5) and
            // Slot8 at (3.95, -2.2); the outer column then runs from Slot9 at (-6, -0.3) to Slot14
            // at (6, -4.1).
            foreach (var (x, y) in column.Rows.SelectMany(y => new[] { (-column.X, y), (column.X, y) }))
            {
                var slot = host.CreateObject("Slot" + ++index, layer.Transform).AddComponent<PuzzleExploderSlot>();
                slot.Transform.Position = new Vector3(x, y, 0f);
                // One number fills both sides, so a slot is square: 4 by 4 in the inner columns,
                // 2.6 by 2.6 in the outer ones.
                slot.Size = new Vector2(column.Size);
            }
        }

        return exploder;
    }
}
