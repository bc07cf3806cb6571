using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.EduGames.MistakePicture.Controllers;
using EduTumbli.EduGames.MistakePicture.Installers;
using EduTumbli.EduGames.MistakePicture.Scenario;
using EduTumbli.EduGames.MistakePicture.Tutorial;
using EduTumbli.EduGames.Shared.Effects;
using EduTumbli.EduGames.Shared.Progress;
using EduTumbli.EduGames.Shared.ScrollingPicture;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MistakePicture;

/// <summary>
/// The mistakes scene: the level's picture of two screens side by side (1440 tall, for the 4:3
/// screen) that slides from part to part, the mistakes on it, the background collider of the taps
/// beside them, the sun bar at the top (laid out on the 1920 × 1080 reference screen) and the
/// character at the bottom left. Positions are world units from the screen's middle unless said.
/// </summary>
public static class MistakePictureScene
{
    public const string Name = "MistakePicture";

    public const string Pictures = "Pictures/games/mistakepicture/";

    public static readonly Layout Places = new();

    /// <param name="scene">The scene being built, still empty.</param>
    /// <param name="levels">The levels to play; the shipped ones are <see cref="MistakePictureLevels.Default"/>.</param>
    /// <param name="places">Where the pieces stand; <see cref="Places"/> unless given.</param>
    public static void Build(Scene scene, IReadOnlyList<MistakePictureLevels.Level> levels, Layout? places = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(levels);
        var p = places ?? Places;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky, withLayout: true);
        var host = stage.Host;
        var config = new MistakePictureConfig();

        var levelRoot = host.CreateObject("LevelRoot").Transform;
        var points = host.CreateObject("LevelPoints").Transform;
        Transform[] levelPoints = [.. p.PartMiddles.Select((x, i) => ScrollingPictureScene.Point(host, "LevelPoint" + i, points, new Vector2(-x, 0f)))];
        var characterPoints = ScrollingPictureScene.CharacterPoints(host, null, p);
        var character = ScrollingPictureScene.Character(host, characterPoints[0].Parent!, p);

        var clicks = host.CreateObject("Clicks");
        clicks.Transform.Position = new Vector3(0f, 0f, 1f);
        var background = clicks.AddComponent<BoxCollider2D>();
        background.Size = p.ClickArea / Sprite.DefaultPixelsPerUnit;
        clicks.AddComponent<SortingGroup>().SortingOrder = p.ClicksOrder;
        var puff = Sparkles.Burst(host, host.CreateObject("WrongTap").Transform, p.PuffRadius, p.PuffOrder, p.PuffCount, p.PuffSize);
        var clickController = clicks.AddComponent<ClickController>();
        clickController.ParticleWrongClick = puff;
        clicks.SetActive(false);

        var root = MiniGameStage.LayoutRoot(host);
        var layout = root.GetComponent<LayoutSystem>()!;
        var screen = ShellViews.Stretch(host, "Screen", root.Transform);
        var bar = SunBar(host, screen.Transform, p);

        var sceneObject = host.CreateObject("MistakePicture");
        var mover = sceneObject.AddComponent<LevelMoveController>();
        mover.LevelRoot = levelRoot;
        var bouncer = sceneObject.AddComponent<IdleBouncerMistakePicture>();
        var camera = sceneObject.AddComponent<MistakePictureCamera>();
        camera.Camera = stage.Camera;
        var tutorial = sceneObject.AddComponent<MistakePictureTutorial>();

        var templates = host.CreateTemplate("MistakePictureTemplates").Transform;
        var setup = new MistakePictureLevelsSetup
        {
            Levels = [.. levels.Select(l => new MistakePictureLevelSet(Season(host, templates, l, p), [.. l.ItemsSets.Select((set, i) => ItemsSet(host, templates, $"{l.Name}_{i}", set, p))]))],
            ObjectsPerLevel = p.ObjectsPerLevel,
        };

        stage.Install(new MistakePictureInstaller(Name)
        {
            GameConfig = config,
            LevelsSetup = setup,
            LevelPoints = levelPoints,
            CharacterPoints = characterPoints,
            Character = character,
            LayoutSystem = layout,
            ProgressBarController = bar,
            LevelMoveController = mover,
            IdleBouncer = bouncer,
            ClickController = clickController,
            Camera = camera,
            Tutorial = tutorial,
        });
        stage.AddScenario<MistakePictureScenario>().LevelParent = levelRoot;
        root.SetActive(true);
    }

    /// <summary>A scenery: its two screens side by side and the place of its set of mistakes; it slides by its own x.</summary>
    private static MistakePictureSeason Season(EngineHost host, Transform templates, MistakePictureLevels.Level level, Layout p)
    {
        var root = host.CreateObject("Season_" + level.Name, templates);
        ScrollingPictureScene.Backdrops(host, root.Transform, Pictures, level.Name, p);

        var season = root.AddComponent<MistakePictureSeason>();
        season.ItemsSetPlace = host.CreateObject("ItemsSetPlace", root.Transform).Transform;
        return season;
    }

    private static MistakePictureSettings ItemsSet(EngineHost host, Transform templates, string name, MistakePictureLevels.ItemsSet set, Layout p)
    {
        var root = host.CreateObject("Mistakes_" + name, templates);
        var idle = ItemIdle();
        var parts = new List<MistakePictureSettingsLevel>();
        for (var part = 0; part < set.Parts.Count; part++)
        {
            var holder = host.CreateObject("Part" + part, root.Transform);
            var level = holder.AddComponent<MistakePictureSettingsLevel>();
            level.Items = [.. set.Parts[part].Select(m => Item(host, holder.Transform, m, m.At + new Vector2(p.PartMiddle(part), 0f), idle, p))];
            parts.Add(level);
        }

        var settings = root.AddComponent<MistakePictureSettings>();
        settings.Levels = parts;
        return settings;
    }

    private static MistakePictureItem Item(EngineHost host, Transform parent, MistakePictureLevels.Mistake mistake, Vector2 at, AnimatorController controller, Layout p)
    {
        var obj = host.CreateObject(mistake.Picture, parent);
        obj.Transform.LocalPosition = new Vector3(at / Sprite.DefaultPixelsPerUnit, 0f);
        var collider = obj.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (mistake.Pixels * 0.5f / Sprite.DefaultPixelsPerUnit, true);
        obj.AddComponent<SortingGroup>().SortingOrder = p.MistakesOrder;
        var look = host.CreateObject(ShellViews.LookPath, obj.Transform);
        var idle = look.AddComponent<Animator>();
        idle.RuntimeAnimatorController = controller;
        ShellViews.Picture(host, "Picture", look.Transform, MistakePictureLevels.WordPictures + mistake.Picture, mistake.Pixels, p.MistakePictureOrder);
        var outline = mistake.Outlined ? ShellViews.Picture(host, "Outline", obj.Transform, Pictures + "outline", mistake.Pixels * p.OutlineShare, p.MistakePictureOrder + 1).Transform : null;
        var stars = Sparkles.Burst(host, obj.Transform, mistake.Pixels / 200f, p.MistakePictureOrder + 2, p.StarCount);
        var item = obj.AddComponent<MistakePictureItem>();
        (item.ClickCollider, item.Outline, item.StarParticles, item.IdleAnimator) = (collider, outline, stars, idle);
        return item;
    }

    /// <summary>The sun bar: a board with a window a mistake, each with its sun, hanging from the top of the screen.</summary>
    private static ProgressBarController SunBar(EngineHost host, Transform screen, Layout p)
    {
        var rect = ShellViews.Rect(host, "SunBar", screen, p.BarSize, new Vector2(0.5f, 1f), p.BarOffset);
        rect.SceneObject.AddComponent<SortingGroup>().SortingOrder = p.BarOrder;
        ShellViews.Picture(host, "Board", rect.Transform, Pictures + "sunbar", p.BarSize.X, p.BoardOrder, p.BarSize.X);
        var look = new SunWindowLook(p.WindowStep / Sprite.DefaultPixelsPerUnit, p.WindowPixels / Sprite.DefaultPixelsPerUnit, p.WindowPixels * p.SunShare / Sprite.DefaultPixelsPerUnit, Pictures + "window", Pictures + "sun", p.BoardOrder + 1, p.BoardOrder + 2);
        var row = SunWindows.Build(host, "Windows", Vector3.Zero, p.ObjectsPerLevel, look);
        row.Root.Transform.SetParent(rect.Transform, worldPositionStays: false);
        row.Root.Transform.LocalPosition = Vector3.Zero;
        var slots = new List<SunSlot>();
        foreach (var window in row.Windows)
        {
            window.Sun.SceneObject.SetActive(false);
            var sunSlot = window.Background.Transform.Parent!.SceneObject.AddComponent<SunSlot>();
            (sunSlot.BackgroundWindow, sunSlot.ForegroundSun, sunSlot.SunPosition) = (window.Background, window.Sun, window.SunPlace);
            slots.Add(sunSlot);
        }

        var bar = rect.SceneObject.AddComponent<ProgressBarController>();
        (bar.SunSlots, bar.LayoutRect) = (slots, rect);
        return bar;
    }

    /// <summary>A mistake's own idle: a little hop on the trigger "action".</summary>
    private static AnimatorController ItemIdle()
    {
        var controller = new AnimatorController("MistakePictureItem");
        controller.AddParameter("action", AnimatorControllerParameterType.Trigger);
        var rest = new AnimationClip("Rest") { Length = 0.1f, Loop = true };
        rest.SetCurve<Transform>("", "LocalPosition.y", AnimationCurve.Constant(0f, 0.1f, 0f));
        var hop = new AnimationClip("Hop") { Length = 0.5f };
        hop.SetCurve<Transform>("", "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 0.25f), new Keyframe(0.5f, 0f)));
        var layer = controller.BaseLayer;
        var still = layer.AddState("Rest", rest);
        var action = layer.AddState("Hop", hop);
        layer.DefaultState = still;
        layer.AddAnyStateTransition(action).AddCondition(AnimatorConditionMode.If, 0f, "action");
        action.AddTransition(still).WithExitTime(1f);
        return controller;
    }

    /// <summary>Where the scene's pieces stand and how large they are drawn, in reference pixels.</summary>
    public sealed record Layout : ScrollingPictureLayout
    {
        public int ObjectsPerLevel { get; init; } = 3;

        /// <summary>The taps beside the mistakes land here: more than any screen shows.</summary>
        public Vector2 ClickArea { get; init; } = new(2600f, 1500f);

        public Vector2 BarSize { get; init; } = new(640f, 200f);

        /// <summary>The bar's middle from the top of the screen.</summary>
        public Vector2 BarOffset { get; init; } = new(0f, -112f);

        public float WindowStep { get; init; } = 190f;

        public float WindowPixels { get; init; } = 160f;

        /// <summary>A sun's side as a share of its window's.</summary>
        public float SunShare { get; init; } = 0.85f;

        /// <summary>A found mistake's outline's side as a share of its picture's.</summary>
        public float OutlineShare { get; init; } = 1.3f;

        public int StarCount { get; init; } = 12;

        /// <summary>The puff of a tap beside the mistakes, in world units.</summary>
        public float PuffRadius { get; init; } = 0.3f;

        public float PuffSize { get; init; } = 0.16f;

        public int PuffCount { get; init; } = 8;

        /// <summary>The sorting order of the taps' background group: beneath the scenery, so that the mistakes are hit before it.</summary>
        public int ClicksOrder { get; init; } = SortingBands.Backdrop - (5 * SortingBands.Width);

        /// <summary>The puff plays over the mistakes, outside the taps' group (which the scenery covers).</summary>
        public int PuffOrder { get; init; } = SortingBands.Effects;

        /// <summary>The sorting order of each mistake's group.</summary>
        public int MistakesOrder { get; init; } = SortingBands.Pieces;

        public int BarOrder { get; init; } = SortingBands.Overlay;

        /// <summary>Within a mistake's group: its picture; its outline and its stars over it.</summary>
        public int MistakePictureOrder { get; init; } = 1;

        /// <summary>Within the bar's group: the board; the windows and their suns over it.</summary>
        public int BoardOrder { get; init; }
    }
}
