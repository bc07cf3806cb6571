using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.FindDifference.Controllers;
using EduTumbli.EduGames.FindDifference.Installers;
using EduTumbli.EduGames.FindDifference.Level;
using EduTumbli.EduGames.FindDifference.Scenario;
using EduTumbli.EduGames.FindDifference.Services;
using EduTumbli.EduGames.FindDifference.Tutorial;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.EduGames.Shared.Progress;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindDifference;

/// <summary>Where the scene's pieces stand, in world units from the screen's middle, inside the 4:3 screen (14.4 by 10.8).</summary>
public sealed record FindDifferenceLayout
{
    /// <summary>How far the middle of each picture stands from the screen's middle line.</summary>
    public float PictureX { get; init; } = 3.45f;

    public float PictureY { get; init; } = -0.75f;

    /// <summary>The pictures' size in world units (their drawings are as many hundreds of pixels).</summary>
    public Vector2 PictureSize { get; init; } = new(6.6f, 4.95f);

    public float BarY { get; init; } = 3.95f;

    public float WindowSpacing { get; init; } = 1.3f;

    public float WindowSize { get; init; } = 1.15f;

    public float SunSize { get; init; } = 0.9f;

    /// <summary>The found mark around an item, as many times the item's size.</summary>
    public float OutlineScale { get; init; } = 1.3f;

    /// <summary>An item's tap area, as many times its drawing: a little larger, for small fingers.</summary>
    public float TapAreaScale { get; init; } = 1.15f;

    /// <summary>How many windows the bar has; none gives it one a difference to find.</summary>
    public int? Windows { get; init; }

    /// <summary>Whether the scene has its tutorial hand; without it every round plays unguided.</summary>
    public bool WithTutorial { get; init; } = true;
}

/// <summary>
/// The find-the-difference table: the bar of sun windows above, the level's two pictures side by
/// side below it, and, out of sight, the levels a run copies its own from. Item pictures are drawn
/// on a 256 view box, a world unit a hundred of its pixels.
/// </summary>
public static class FindDifferenceScene
{
    public const string Name = "FindDifferencePicture";

    public const string Pictures = "Pictures/games/finddifference/";

    /// <summary>The pictures of the table, the found mark and the bar, beside the levels' own.</summary>
    public static readonly IReadOnlyList<string> FramePictures = ["table", "ring", "window", "sun"];

    private const float ItemViewBox = 256f;
    private const int BackdropOrder = -100;
    private const int PictureOrder = 10;
    private const int ItemOrder = 20;
    private const int OutlineOrder = 30;
    private const int StarOrder = 40;
    private const int MissOrder = 45;
    private const int WindowOrder = 50;
    private const int SunOrder = 60;

    public static void Build(Scene scene) => Build(scene, new FindDifferenceConfig(), FindDifferenceLevels.All, new FindDifferenceLayout());

    public static void Build(Scene scene, FindDifferenceConfig config, IReadOnlyList<DifferenceLevelDrawing> levels, FindDifferenceLayout layout)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(layout);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        ShellViews.Picture(host, "Table", host.CreateObject("Backdrop").Transform, Pictures + "table", 2000f, BackdropOrder, 1920f);
        var dot = new StrokeSprites().Dot(1f);

        var game = host.CreateObject("Game");
        var camera = stage.Camera.SceneObject.AddComponent<FindDifferenceGameCamera>();
        camera.Camera = stage.Camera;
        var bouncer = game.AddComponent<IdleBouncerFindDifference>();
        var tutorial = layout.WithTutorial ? game.AddComponent<FindDifferenceTutorial>() : null;
        var clicks = game.AddComponent<ClickController>();
        var miss = host.CreateObject("Miss", game.Transform);
        clicks.ParticleWrongClick = Puff(miss, new Color(0.55f, 0.55f, 0.6f, 1f), new Color(0.85f, 0.85f, 0.9f, 1f), MissOrder, dot);
        var bar = ProgressBar(host, layout.Windows ?? config.MaxDifferences, layout);

        var bank = host.CreateObject("Levels");
        bank.SetActive(false);
        var templates = levels.Select(l => Level(host, bank.Transform, l, layout, dot)).ToList();
        var container = host.CreateObject("Level").Transform;

        stage.Install(new FindDifferencePictureInstaller(camera, bouncer, config, new DifferenceLocationConfig { LevelPrefabs = templates }, new FindDifferenceAudioSettings(), tutorial));
        var scenario = stage.AddScenario<FindDifferencePictureScenario>();
        (scenario.LevelContainer, scenario.ProgressBarController, scenario.ClickController) = (container, bar, clicks);
    }

    private static ProgressBarController ProgressBar(EngineHost host, int windows, FindDifferenceLayout layout)
    {
        var look = new SunWindowLook(layout.WindowSpacing, layout.WindowSize, layout.SunSize, Pictures + "window", Pictures + "sun", WindowOrder, SunOrder);
        var row = SunWindows.Build(host, "ProgressBar", new Vector3(0f, layout.BarY, 0f), windows, look);
        var bar = row.Root.AddComponent<ProgressBarController>();
        bar.SunSlots = row.Windows.Select(w =>
        {
            var slot = w.Background.SceneObject.AddComponent<SunSlot>();
            (slot.BackgroundWindow, slot.ForegroundSun, slot.SunPosition) = (w.Background, w.Sun, w.SunPlace);
            return slot;
        }).ToArray();
        return bar;
    }

    private static FindDifferenceLevel Level(EngineHost host, Transform bank, DifferenceLevelDrawing drawing, FindDifferenceLayout layout, Sprite dot)
    {
        var root = host.CreateObject(drawing.Name, bank);
        var level = root.AddComponent<FindDifferenceLevel>();
        level.PairManager = root.AddComponent<DifferencePairManager>();
        var left = Picture(host, root.Transform, "Left", drawing, new Vector3(-layout.PictureX, layout.PictureY, 0f), layout);
        var right = Picture(host, root.Transform, "Right", drawing, new Vector3(layout.PictureX, layout.PictureY, 0f), layout);
        (level.LeftPicture, level.RightPicture) = (left.Transform, right.Transform);
        level.LevelColliders = [left.GetComponent<LevelCollider>(), right.GetComponent<LevelCollider>()];
        for (var i = 0; i < drawing.Spots.Count; i++)
        {
            var spot = drawing.Spots[i];
            Item(host, left.Transform, $"Difference{i + 1}", spot.LeftPicture, spot.Left is not null, spot, layout, dot);
            Item(host, right.Transform, $"Difference{i + 1}", spot.RightPicture, spot.Right is not null, spot, layout, dot);
        }

        return level;
    }

    private static SceneObject Picture(EngineHost host, Transform level, string side, DifferenceLevelDrawing drawing, Vector3 at, FindDifferenceLayout layout)
    {
        var picture = host.CreateObject(side, level);
        picture.Transform.Position = at;
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = PictureOrder;
        picture.AddComponent<ContentSprite>().Address = Pictures + drawing.Background;
        var area = picture.AddComponent<BoxCollider2D>();
        area.Size = layout.PictureSize;
        picture.AddComponent<LevelCollider>();
        return picture;
    }

    private static DifferenceItem Item(EngineHost host, Transform picture, string name, string key, bool visible, DifferenceSpot spot, FindDifferenceLayout layout, Sprite dot)
    {
        var obj = host.CreateObject(name, picture);
        obj.Transform.LocalPosition = new Vector3(spot.At, 0f);
        var scale = spot.Size * 100f / ItemViewBox;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = ItemOrder;
        obj.AddComponent<ContentSprite>().Address = Pictures + key;
        var side = ItemViewBox / 100f;
        var tap = obj.AddComponent<BoxCollider2D>();
        tap.Size = new Vector2(side, side) * layout.TapAreaScale;

        var outline = host.CreateObject("Outline", obj.Transform);
        outline.Transform.LocalScale = new Vector3(layout.OutlineScale, layout.OutlineScale, 1f);
        var ring = outline.AddComponent<SpriteRenderer>();
        ring.SortingOrder = OutlineOrder;
        outline.AddComponent<ContentSprite>().Address = Pictures + "ring";
        outline.AddComponent<BoxCollider2D>().Size = new Vector2(side, side);

        var item = obj.AddComponent<DifferenceItem>();
        (item.SpriteRenderer, item.ClickCollider, item.Outline, item.IsItemVisible) = (renderer, tap, outline.Transform, visible);
        outline.AddComponent<OutlineClickForwarder>().Parent = item;
        var stars = host.CreateObject("Stars", obj.Transform);
        item.StarParticles = Puff(stars, new Color(1f, 0.89f, 0.36f, 1f), new Color(1f, 0.69f, 0.13f, 1f), StarOrder, dot);
        return item;
    }

    /// <summary>A small puff of dots thrown from a spot: the stars of a find, the dust of a miss.</summary>
    private static ParticleSystem Puff(SceneObject root, Color from, Color to, int order, Sprite dot)
    {
        var system = BirthdayBalloonSceneFx.Burst(root, from, to, order, dot);
        (system.StartSpeed, system.GravityModifier, system.StartLifetime) = (new MinMaxFloat(1.2f, 2.6f), 0.1f, new MinMaxFloat(0.4f, 0.7f));
        system.Bursts.Clear();
        system.Bursts.Add(new ParticleBurst(0f, 18));
        return system;
    }
}
