using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Effects;
using EduTumbli.EduGames.Shared.ScrollingPicture;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// The hidden-objects scene, laid out on the 1920 × 1080 reference screen: the level's picture of
/// two screens side by side (its scenery 1440 tall, so that a 4:3 screen is covered too) with the
/// hidden objects on it, the panel of five slots at the top and the character at the bottom left.
/// Every level and set of objects is a template; the run's level factory copies one of each.
/// </summary>
public static class HiddenObjectScene
{
    public const string Name = "HiddenObject";

    public const string Pictures = "Pictures/games/hiddenobject/";

    public static readonly Layout Places = new();

    /// <param name="scene">The scene being built, still empty.</param>
    /// <param name="levels">The levels to play; the shipped ones are <see cref="HiddenObjectLevels.Default"/>.</param>
    /// <param name="language">The voice's language, in which the objects say their words.</param>
    /// <param name="places">Where the pieces stand; <see cref="Places"/> unless given.</param>
    public static void Build(Scene scene, IReadOnlyList<HiddenObjectLevels.Level> levels, string language, Layout? places = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(levels);
        var p = places ?? Places;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky, withLayout: true);
        var host = stage.Host;
        var root = MiniGameStage.LayoutRoot(host);
        var layout = root.GetComponent<LayoutSystem>()!;
        var screen = ShellViews.Stretch(host, "Screen", root.Transform);
        var s = screen.Transform;

        var levelParent = host.CreateObject("Levels", s).Transform;
        var points = host.CreateObject("LevelPoints", s).Transform;
        LayoutRect[] levelPoints = [.. p.PartMiddles.Select((x, i) => ShellViews.Rect(host, "Part" + i, points, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(x, 0f)))];
        var characterPoints = ScrollingPictureScene.CharacterPoints(host, s, p);
        var character = ScrollingPictureScene.Character(host, s, p);
        var panel = Panel(host, s, p);

        var factory = host.CreateObject("LevelFactory", s).AddComponent<HiddenObjectLevelFactory>();
        factory.LevelParent = levelParent;
        var templates = host.CreateTemplate("HiddenObjectTemplates").Transform;
        var setup = new HiddenObjectLevelsSetup
        {
            Levels = [.. levels.Select(l => new HiddenObjectLevelSet(Season(host, templates, l, p), [.. l.ItemsSets.Select((set, i) => ItemsSet(host, templates, $"{l.Name}_{i}", set, language, p))]))],
            LevelPoints = levelPoints,
            CharacterPoints = characterPoints,
            ObjectsPerLevel = p.ObjectsPerLevel,
        };

        stage.Install(new HiddenObjectInstaller(Name, layout, panel, factory, setup, character, HiddenObjectSounds.Table()));
        stage.AddScenario<HiddenObjectScenario>();
        root.SetActive(true);
    }

    /// <summary>A level's scenery: the picture rectangle that scrolls, its two screens, and the place of its set of objects.</summary>
    private static HiddenObjectSeason Season(EngineHost host, Transform templates, HiddenObjectLevels.Level level, Layout p)
    {
        var rect = ShellViews.Stretch(host, "Season_" + level.Name, templates);
        var picture = ShellViews.Rect(host, "Picture", rect.Transform, new Vector2(p.PartWidth * 2f, p.SceneryHeight), new Vector2(0.5f, 0.5f), new Vector2(-p.PartMiddles[0], 0f));
        ScrollingPictureScene.Backdrops(host, picture.Transform, Pictures, level.Name, p);

        var place = ShellViews.Stretch(host, "ItemsSetPlace", picture.Transform);
        var season = rect.SceneObject.AddComponent<HiddenObjectSeason>();
        var mover = rect.SceneObject.AddComponent<HiddenObjectLevelMoveController>();
        mover.Rect = picture;
        (season.ItemsSetPlace, season.LevelMoveController) = (place.Transform, mover);
        return season;
    }

    /// <summary>A set of hidden objects: a stretch over the picture with a holder a part, each object at its place from its part's middle.</summary>
    private static HiddenObjectSettings ItemsSet(EngineHost host, Transform templates, string name, HiddenObjectLevels.ItemsSet set, string language, Layout p)
    {
        var rect = ShellViews.Stretch(host, "Items_" + name, templates);
        var idle = ItemAnimations();
        var parts = new List<Transform>();
        for (var part = 0; part < set.Parts.Count; part++)
        {
            var holder = ShellViews.Stretch(host, "Part" + part, rect.Transform);
            foreach (var placement in set.Parts[part])
            {
                Item(host, holder.Transform, placement, placement.At + new Vector2(p.PartMiddle(part), 0f), language, p, idle);
            }

            parts.Add(holder.Transform);
        }

        var settings = rect.SceneObject.AddComponent<HiddenObjectSettings>();
        settings.LevelTransforms = parts;
        return settings;
    }

    private static void Item(EngineHost host, Transform parent, HiddenObjectLevels.Placement placement, Vector2 at, string language, Layout p, AnimatorController idle)
    {
        var rect = ShellViews.Rect(host, placement.Picture, parent, new Vector2(placement.Pixels), new Vector2(0.5f, 0.5f), at);
        var obj = rect.SceneObject;
        var control = obj.AddComponent<Control>();
        var events = obj.AddComponent<LayoutRectPointerEvents>();
        (events.Animation, events.PlayAudio) = (LayoutRectPointerEventsAnimations.None, false);
        obj.AddComponent<SortingGroup>().SortingOrder = p.ItemsOrder;
        var look = host.CreateObject(ShellViews.LookPath, rect.Transform);
        look.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, placement.Tilt * MathF.PI / 180f);
        look.AddComponent<Animator>().RuntimeAnimatorController = idle;
        var picture = ShellViews.Picture(host, "Picture", look.Transform, HiddenObjectLevels.WordPictures + placement.Picture, placement.Pixels, p.ItemPictureOrder);
        var sparkles = Sparkles.Burst(host, rect.Transform, placement.Pixels / 200f, p.ItemSparklesOrder, p.SparkleCount);
        sparkles.PlayOnActivation = true;
        sparkles.SceneObject.SetActive(false);
        var item = obj.AddComponent<HiddenObjectHiddenItem>();
        (item.PointerEvents, item.Control, item.SpriteRenderer, item.ParticleSystem) = (events, control, picture, sparkles.SceneObject);
        (item.ItemSoundName, item.TopSortingOrder) = (placement.Word(language), p.FlightOrder);
    }

    /// <summary>The panel: a board with five slots, each a grey patch seen through the silhouette's mask; it slides down from above the screen.</summary>
    private static HiddenObjectItemIconsLevelPanel Panel(EngineHost host, Transform s, Layout p)
    {
        var rect = ShellViews.Rect(host, "IconsPanel", s, p.PanelSize, new Vector2(0.5f, 1f), p.PanelOffset);
        rect.SceneObject.AddComponent<SortingGroup>().SortingOrder = p.PanelOrder;
        var look = host.CreateObject(ShellViews.LookPath, rect.Transform);
        look.Transform.LocalPosition = new Vector3(0f, p.PanelHiddenRise, 0f);
        var animator = look.AddComponent<Animator>();
        animator.RuntimeAnimatorController = PanelAnimations(p.PanelHiddenRise, p.PanelSlideSeconds);
        ShellViews.Picture(host, "Board", look.Transform, Pictures + "panel", p.PanelSize.X, p.BoardOrder, p.PanelSize.X);
        var grey = GreySprite();
        var icons = new List<HiddenObjectItemIcon>();
        for (var i = 0; i < p.Slots; i++)
        {
            var slot = host.CreateObject("Slot" + i, look.Transform);
            slot.Transform.LocalPosition = new Vector3((i - ((p.Slots - 1) / 2f)) * p.SlotStep / Sprite.DefaultPixelsPerUnit, 0f, 0f);
            var patch = host.CreateObject("Grey", slot.Transform);
            patch.Transform.LocalScale = new Vector3(p.SlotBox / 4f, p.SlotBox / 4f, 1f);
            var patchRenderer = patch.AddComponent<SpriteRenderer>();
            (patchRenderer.Sprite, patchRenderer.Color, patchRenderer.SortingOrder, patchRenderer.MaskInteraction) = (grey, p.SilhouetteColour, p.PatchOrder, SpriteMaskInteraction.VisibleInsideMask);
            var silhouette = host.CreateObject("Silhouette", slot.Transform);
            var mask = silhouette.AddComponent<SpriteMask>();
            mask.Sprite = BoxSprite(grey, p.SlotBox * p.IconShare);
            silhouette.SetActive(false);
            var icon = slot.AddComponent<HiddenObjectItemIcon>();
            icon.GrayIcon = mask;
            icons.Add(icon);
        }

        var panel = rect.SceneObject.AddComponent<HiddenObjectItemIconsLevelPanel>();
        (panel.ItemsIcons, panel.Animator) = (icons, animator);
        return panel;
    }

    /// <summary>The objects' idle: a gentle breathing at the speed and phase of the floats "speed" and "offset", and a wiggle on the trigger "action".</summary>
    private static AnimatorController ItemAnimations()
    {
        var controller = new AnimatorController("HiddenObjectItem");
        controller.AddParameter("speed", AnimatorControllerParameterType.Float).DefaultFloat = 1f;
        controller.AddParameter("offset", AnimatorControllerParameterType.Float);
        controller.AddParameter("action", AnimatorControllerParameterType.Trigger);
        var breathe = new AnimationClip("Idle") { Length = 2.4f, Loop = true };
        var scale = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1.2f, 1.04f), new Keyframe(2.4f, 1f));
        breathe.SetCurve<Transform>("", "LocalScale.x", scale);
        breathe.SetCurve<Transform>("", "LocalScale.y", scale);
        var wiggle = new AnimationClip("Action") { Length = 0.6f, Loop = false };
        var grow = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.12f), new Keyframe(0.6f, 1f));
        wiggle.SetCurve<Transform>("", "LocalScale.x", grow);
        wiggle.SetCurve<Transform>("", "LocalScale.y", grow);
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle", breathe);
        (idle.SpeedParameter, idle.CycleOffsetParameter) = ("speed", "offset");
        var action = layer.AddState("Action", wiggle);
        layer.DefaultState = idle;
        layer.AddAnyStateTransition(action).AddCondition(AnimatorConditionMode.If, 0f, "action").WithDuration(0.1f, true);
        action.AddTransition(idle).WithExitTime(1f).WithDuration(0.1f, true);
        return controller;
    }

    /// <summary>The panel's states: out of view above the screen at the start, sliding in on "down" and out on "up".</summary>
    private static AnimatorController PanelAnimations(float rise, float seconds)
    {
        var controller = new AnimatorController("HiddenObjectPanel");
        controller.AddParameter("up", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("down", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", Slide("Hidden", rise, rise, seconds));
        var down = layer.AddState("Down", Slide("Down", rise, 0f, seconds));
        var up = layer.AddState("Up", Slide("Up", 0f, rise, seconds));
        layer.DefaultState = hidden;
        layer.AddAnyStateTransition(down).AddCondition(AnimatorConditionMode.If, 0f, "down");
        layer.AddAnyStateTransition(up).AddCondition(AnimatorConditionMode.If, 0f, "up");
        return controller;
    }

    private static AnimationClip Slide(string name, float from, float to, float seconds)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = false };
        clip.SetCurve<Transform>("", "LocalPosition.y", new AnimationCurve(new Keyframe(0f, from), new Keyframe(seconds, to)));
        return clip;
    }

    /// <summary>The silhouette's first sprite: the box, <paramref name="pixels"/> reference pixels a side, that the slot fits every object's shape into.</summary>
    private static Sprite BoxSprite(Sprite grey, float pixels) =>
        Sprite.Create(grey.Texture, grey.Rect, new Vector2(0.5f, 0.5f), grey.Rect.Width * Sprite.DefaultPixelsPerUnit / pixels);

    private static Sprite GreySprite()
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit);
    }

    /// <summary>Where the scene's pieces stand and how large they are drawn, in reference pixels.</summary>
    public sealed record Layout : ScrollingPictureLayout
    {
        /// <summary>The scenery's height: more than the reference screen, for the 4:3 screen.</summary>
        public float SceneryHeight { get; init; } = 1440f;

        public int ObjectsPerLevel { get; init; } = 5;

        public int Slots { get; init; } = 5;

        public Vector2 PanelSize { get; init; } = new(1000f, 200f);

        /// <summary>The panel's middle from the top of the screen.</summary>
        public Vector2 PanelOffset { get; init; } = new(0f, -112f);

        /// <summary>How far above its place the panel waits out of view, in world units.</summary>
        public float PanelHiddenRise { get; init; } = 3.2f;

        public float SlotStep { get; init; } = 180f;

        public float SlotBox { get; init; } = 150f;

        public Color SilhouetteColour { get; init; } = new(0.42f, 0.44f, 0.52f, 0.85f);

        /// <summary>A silhouette's side in its slot, as a share of the slot's box.</summary>
        public float IconShare { get; init; } = 0.82f;

        /// <summary>How long the panel slides in or out.</summary>
        public float PanelSlideSeconds { get; init; } = 0.45f;

        /// <summary>How many sparkles a found object bursts into.</summary>
        public int SparkleCount { get; init; } = 14;

        /// <summary>The sorting order of each hidden object's group.</summary>
        public int ItemsOrder { get; init; } = SortingBands.Pieces;

        public int PanelOrder { get; init; } = SortingBands.Overlay;

        /// <summary>The sorting order of a flying object's group: over the panel.</summary>
        public int FlightOrder { get; init; } = SortingBands.Overlay + 1;

        /// <summary>Within an object's group: its sparkles, and its picture over them.</summary>
        public int ItemSparklesOrder { get; init; }

        public int ItemPictureOrder { get; init; } = 1;

        /// <summary>Within the panel's group: the board, and the slots' grey patches over it.</summary>
        public int BoardOrder { get; init; }

        public int PatchOrder { get; init; } = 1;
    }
}
