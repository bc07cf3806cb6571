/*
 * Builds the whole game table in code. Build makes the stage, backdrop, camera, click handling and
 * bar of windows, then a template for each level drawing under a switched-off object, and ends
 * with the installer and the scenario, which gets the level container, the bar and the click
 * controller. Level calls Picture for each side and then Item twice for each spot, so the items of
 * both pictures stand in the same order, on which the later pairing by index rests. One dot sprite
 * serves the miss puff and the stars of all items.
 */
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
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindDifference;

/// <summary>
/// The find-the-difference table: the bar of sun windows above, the level's two pictures side by
/// side below it, and, out of sight, the levels a run copies its own from. Item pictures are drawn
/// on a 256 view box, a world unit a hundred of its pixels.
/// </summary>
public static class FindDifferenceScene
{
    public const string Name = "FindDifferencePicture";

    /// <summary>
    /// Put straight before a picture's key to form its address, so it must keep its closing slash.
    /// </summary>
    public const string Pictures = "Pictures/games/finddifference/";

    /// <summary>The pictures of the table, the found mark and the bar, beside the levels' own.</summary>
    public static readonly IReadOnlyList<string> FramePictures = ["table", "ring", "window", "sun"];

    /// <summary>
    /// Used both to turn a spot's world size into a scale and to size the colliders before that
    /// scale applies; the two must agree for a tap area to fit its picture.
    /// </summary>
    private const float ItemViewBox = 256f;
    private const int BackdropOrder = SortingBands.Backdrop;
    private const int PictureOrder = SortingBands.Places;
    private const int ItemOrder = SortingBands.Pieces;

    /// <summary>The ring round a found difference, over its item.</summary>
    private const int OutlineOrder = SortingBands.Pieces + 10;
    private const int StarOrder = SortingBands.Effects;
    /// <summary>
    /// Five above the stars, so the puff of a miss is drawn over them where the two overlap.
    /// </summary>
    private const int MissOrder = SortingBands.Effects + 5;

    /// <summary>The row of windows the suns fill, and each sun a step over its window.</summary>
    private const int WindowOrder = SortingBands.Overlay;
    private const int SunOrder = SortingBands.Overlay + 10;

    public static void Build(Scene scene) => Build(scene, new FindDifferenceConfig(), FindDifferenceLevels.All, new FindDifferenceLayout());

    /// <summary>
    /// The config given here also goes to the installer, so the bar's window count and the running
    /// game read the same object.
    /// </summary>
    public static void Build(Scene scene, FindDifferenceConfig config, IReadOnlyList<DifferenceLevelDrawing> levels, FindDifferenceLayout layout)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(layout);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        ShellViews.Picture(host, "Table", host.CreateObject("Backdrop").Transform, Pictures + "table", 2000f, BackdropOrder, 1920f);
        var dot = StrokeSprites.Of(host).Dot(1f);

        var game = host.CreateObject("Game");
        var camera = stage.Camera.SceneObject.AddComponent<FindDifferenceGameCamera>();
        camera.Camera = stage.Camera;
        var bouncer = game.AddComponent<IdleBouncerFindDifference>();
        // Stays null when the layout asks for no tutorial; the installer then leaves the tutorial
        // unbound.
        var tutorial = layout.WithTutorial ? game.AddComponent<FindDifferenceTutorial>() : null;
        var clicks = game.AddComponent<ClickController>();
        var miss = host.CreateObject("Miss", game.Transform);
        clicks.ParticleWrongClick = Puff(miss, layout.MissColors, layout, MissOrder, dot);
        // The layout's own window count wins over the config's MaxDifferences. Neither is taken
        // from the spots of the levels, so a level with another number of differences needs one of
        // them changed too.
        var bar = ProgressBar(host, layout.Windows ?? config.MaxDifferences, layout);

        var bank = host.CreateObject("Levels");
        // Switching off the parent hides the templates while each keeps its own active flag, which
        // is the one FindDifferenceLevel checks when it collects items, so pairs can be counted on
        // a template that is not shown.
        bank.SetActive(false);
        // ToList builds the templates here, once; a lazy sequence would create the objects again
        // each time it was read.
        var templates = levels.Select(l => Level(host, bank.Transform, l, layout, dot)).ToList();
        // Stands outside the switched-off bank, so a level placed in it is not hidden along with
        // the templates.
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
        // ToArray matters because the projection adds a component: read lazily, it would put
        // another SunSlot on each window at every pass. The slots keep the order of the row.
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
        // Both sides get an item for every spot, even where one lacks the object. Meadow's first
        // spot has "sun" on the left and null on the right: both get a Difference1 with the sun
        // picture, the right one marked not visible. Skipping it would shift every later pair by
        // one.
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
        // Covers the whole picture, so that a press beside the items reaches LevelCollider, which
        // reports a tap without an item once the level's Initialize has given it the signal bus.
        var area = picture.AddComponent<BoxCollider2D>();
        area.Size = layout.PictureSize;
        picture.AddComponent<LevelCollider>();
        return picture;
    }

    private static DifferenceItem Item(EngineHost host, Transform picture, string name, string key, bool visible, DifferenceSpot spot, FindDifferenceLayout layout, Sprite dot)
    {
        var obj = host.CreateObject(name, picture);
        obj.Transform.LocalPosition = new Vector3(spot.At, 0f);
        // Scales the 256-pixel box to the spot's world size. With 100 pixels to a unit, a size of
        // 1.1 gives 1.1 * 100 / 256, about 0.43, and the 2.56 units of the unscaled picture become
        // 1.1.
        var scale = spot.Size * Sprite.DefaultPixelsPerUnit / ItemViewBox;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = ItemOrder;
        obj.AddComponent<ContentSprite>().Address = Pictures + key;
        var side = ItemViewBox / Sprite.DefaultPixelsPerUnit;
        var tap = obj.AddComponent<BoxCollider2D>();
        // Measured before the object's scale, which shrinks it with the picture: at a TapAreaScale
        // of 1 the area is exactly spot.Size wide.
        tap.Size = new Vector2(side, side) * layout.TapAreaScale;

        var outline = host.CreateObject("Outline", obj.Transform);
        // Relative to the item, so the ring follows the size of its spot.
        outline.Transform.LocalScale = new Vector3(layout.OutlineScale, layout.OutlineScale, 1f);
        var ring = outline.AddComponent<SpriteRenderer>();
        ring.SortingOrder = OutlineOrder;
        outline.AddComponent<ContentSprite>().Address = Pictures + "ring";
        outline.AddComponent<BoxCollider2D>().Size = new Vector2(side, side);

        var item = obj.AddComponent<DifferenceItem>();
        (item.SpriteRenderer, item.ClickCollider, item.Outline, item.IsItemVisible) = (renderer, tap, outline.Transform, visible);
        outline.AddComponent<OutlineClickForwarder>().Parent = item;
        var stars = host.CreateObject("Stars", obj.Transform);
        item.StarParticles = Puff(stars, layout.StarColors, layout, StarOrder, dot);
        return item;
    }

    /// <summary>A small puff of dots thrown from a spot: the stars of a find, the dust of a miss.</summary>
    private static ParticleSystem Puff(SceneObject root, MinMaxColor colors, FindDifferenceLayout layout, int order, Sprite dot)
    {
        var system = BirthdayBalloonSceneFx.Burst(root, colors.Min, colors.Max, order, dot);
        (system.StartSpeed, system.GravityModifier, system.StartLifetime) = (layout.PuffSpeed, layout.PuffGravity, layout.PuffLifetime);
        // Clearing first leaves the burst added next, at time zero with PuffDrops, as the only
        // one.
        system.Bursts.Clear();
        system.Bursts.Add(new ParticleBurst(0f, layout.PuffDrops));
        return system;
    }
}
