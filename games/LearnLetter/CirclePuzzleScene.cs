using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Shell;
using Galvor.Splines.Core;
using Galvor.Splines;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// The circle-puzzle scene: the cake on the tablecloth in the middle of the screen, its three rings
/// (outer to inner) each carrying its piece of the piped letter, and the whole cake with three bite
/// spots round its rim for the end. World units from the screen's middle (a unit is 100 reference pixels).
/// </summary>
public static class CirclePuzzleScene
{
    public const string Name = "CirclePuzzle";
    public const string Pictures = "Pictures/games/circlepuzzle/";

    public static readonly Color Tablecloth = new(1f, 0.945f, 0.84f, 1f);

    public static readonly float[] RingRadii = [3.6f, 2.55f, 1.45f];

    /// <summary>How many crumbs fall from one bite.</summary>
    public const int CrumbCount = 14;

    /// <summary>The cake's rings, each with its cherry and its part of the letter a step above it.</summary>
    private const int CakeOrder = SortingBands.Pieces;

    /// <summary>The bites taken out of the finished cake, and their crumbs.</summary>
    private const int BiteOrder = SortingBands.Effects;

    private static readonly CirclePuzzleLayout Layout = new();

    public static void Build(Scene scene, LetterStrokes strokes) => Build(scene, strokes, withBites: true);

    public static void Build(Scene scene, LetterStrokes strokes, bool withBites)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(strokes);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, Tablecloth);
        var dot = Dot(host);

        var root = host.CreateObject("Cake");
        var puzzle = root.AddComponent<Puzzle>();
        puzzle.CakeSprites = [Pictures + "cake_strawberry", Pictures + "cake_chocolate", Pictures + "cake_lemon"];
        var (puzzleCake, circle, rings) = PuzzleCake(host, root.Transform);
        var cakes = rings.Select(r => r.Cake).ToList();
        var puzzleLetter = Letter(host, puzzleCake.Transform, strokes, dot, [.. rings.Select(r => r.Circle)]);
        var biteCake = host.CreateObject("BiteCake", root.Transform);
        cakes.Add(CakePicture(host, biteCake.Transform, RingRadii[0], CakeOrder));
        var biteLetter = Letter(host, biteCake.Transform, strokes, dot, []);
        Outline(host, biteCake.Transform, puzzle.CakeSprites[0]);
        puzzle.BiteMasks = withBites ? [.. Enumerable.Range(0, 3).Select(i => Bite(host, biteCake.Transform, i))] : [];
        (puzzle.Cakes, puzzle.Letters, puzzle.PuzzleCake, puzzle.BiteCake, puzzle.PuzzleCircle) = ([.. cakes], [puzzleLetter, biteLetter], puzzleCake, biteCake, circle);

        var tutorial = host.CreateObject("Tutorial").AddComponent<LearnLetterCirclePuzzleTutorial>();
        tutorial.Spline = Arc(host);

        // The ring's hand, then one over each bite spot in turn: the first at once, the others when the child idles after a bite.
        stage.Rig.Controller.TutorialsCount = 1 + puzzle.BiteMasks.Length;
        stage.Install(new CirclePuzzleScenarioInstaller(tutorial, new LearnLetterSoundsSettings(), Name));
        var scenario = stage.AddScenario<CirclePuzzleScenario>();
        scenario.Puzzle = puzzle;
    }

    private static (SceneObject Root, PuzzleCircle Circle, List<(Circle Circle, Cake Cake)> Rings) PuzzleCake(EngineHost host, Transform parent)
    {
        var root = host.CreateObject("PuzzleCake", parent);
        root.AddComponent<CircleCollider2D>().Radius = RingRadii[0];
        var circle = root.AddComponent<PuzzleCircle>();
        var rings = new List<(Circle, Cake)>();
        for (var i = 0; i < RingRadii.Length; i++)
        {
            var ring = host.CreateObject("Ring" + (i + 1), root.Transform);
            var inner = i + 1 < RingRadii.Length ? RingRadii[i + 1] : 0f;
            Grip(host, ring.Transform, (RingRadii[i] + inner) / 2f, i);
            rings.Add((new Circle { Transform = ring.Transform, RadiusOuter = RingRadii[i], RadiusInner = inner }, CakePicture(host, ring.Transform, RingRadii[i], CakeOrder + (2 * i))));
        }

        circle.Circles = [.. rings.Select(r => r.Item1)];
        return (root, circle, rings);
    }

    /// <summary>A cherry on the ring's top: it shows how far the ring is turned, and a finger may take the ring by it.</summary>
    private static void Grip(EngineHost host, Transform ring, float radius, int index)
    {
        var grip = ShellViews.Picture(host, "Cherry", ring, Pictures + "cherry", Layout.CherryPixels, CakeOrder + (2 * index) + 1);
        grip.Transform.LocalPosition = new Vector3(0f, index + 1 < RingRadii.Length ? radius : radius + Layout.InnerCherryLift, 0f);
        grip.SceneObject.AddComponent<CircleCollider2D>().Radius = Layout.CherryTapRadius;
    }

    private static Cake CakePicture(EngineHost host, Transform parent, float radius, int order)
    {
        var holder = host.CreateObject("Picture", parent);
        var scale = radius * 2f * 100f / ShellViews.PictureSize;
        holder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        var cake = holder.AddComponent<Cake>();
        cake.Renderer = renderer;
        return cake;
    }

    /// <summary>The whole cake's outline, which its bites are cut to: a bite on the rim takes no bite of the tablecloth.</summary>
    private static void Outline(EngineHost host, Transform cake, string picture)
    {
        var outline = host.CreateObject("Outline", cake);
        var scale = RingRadii[0] * 2f * 100f / ShellViews.PictureSize;
        outline.Transform.LocalScale = new Vector3(scale, scale, 1f);
        outline.AddComponent<SpriteMask>();
        outline.AddComponent<PictureSprite>().Address = picture;
    }

    private static CakeLetter Letter(EngineHost host, Transform parent, LetterStrokes strokes, SceneObject dot, Circle[] rings)
    {
        var letter = host.CreateObject("Letter", parent).AddComponent<CakeLetter>();
        (letter.Strokes, letter.DotTemplate, letter.Rings, letter.SortingOrder) = (strokes, dot, rings, CakeOrder);
        return letter;
    }

    private static SceneObject Dot(EngineHost host)
    {
        var template = host.CreateTemplate("Cream");
        ShellViews.Picture(host, "Picture", template.Transform, Pictures + "cream", Layout.CreamPixels, CakeOrder + 1);
        return template;
    }

    private static BiteMask Bite(EngineHost host, Transform cake, int index)
    {
        var angle = (Layout.FirstBiteAngle + (index * Layout.BiteStep)) * MathF.PI / 180f;
        var spot = host.CreateObject("Bite" + (index + 1), cake);
        spot.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (RingRadii[0] - Layout.BiteInset);
        var collider = spot.AddComponent<CircleCollider2D>();
        collider.Radius = Layout.BiteTapRadius;
        var mask = ShellViews.Picture(host, "Mask", spot.Transform, Pictures + "bite", Layout.BitePixels, BiteOrder);
        mask.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        mask.Enabled = false;
        var bite = spot.AddComponent<BiteMask>();
        (bite.Collider, bite.Mask) = (collider, mask);
        bite.Particles = LearnLetterParticles.Crumbs(host, spot.Transform, Layout.CrumbSize, BiteOrder + 1, CrumbCount);
        bite.ParticlesAtCursor = true;
        return bite;
    }

    /// <summary>The hand's path: a quarter turn along the outer ring.</summary>
    private static GalvorSpline Arc(EngineHost host)
    {
        var spline = host.CreateObject("TutorialArc").AddComponent<GalvorSpline>();
        var r = (RingRadii[0] + RingRadii[1]) / 2f;
        spline.SetPoints(Enumerable.Range(0, Layout.ArcPoints).Select(i =>
        {
            var a = (Layout.ArcStart - (i * Layout.ArcStep)) * MathF.PI / 180f;
            return new GalvorSplinePoint { position = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f) };
        }));
        return spline;
    }
}
