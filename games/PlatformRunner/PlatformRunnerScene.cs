/*
 * Builds the runner's object tree in code and hands it to the installer. Build makes the stage
 * first, then the pieces that exist once (tap surface, panel, intro, floor, level, character,
 * follower, hint), then the templates that are copied during play (stretches, bubbles, themes,
 * bursts). The single pieces go into PlatformRunnerScenePieces, the templates into the settings
 * and the content config, and PlatformRunnerInstaller receives all three before the scenario is
 * added. The helpers keep no state: they share the host, the layout and FloorY, the height from
 * which the world's pieces are measured.
 */
using System.Numerics;
using EduTumbli.Backgrounds;
using EduTumbli.Characters;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.Effects;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.EduGames.Shared.Runner;
using EduTumbli.GameCore.Shell;
using EduTumbli.GameCore.TextHighlight;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// The runner's scene: a floor the character walks on at a fixed x, the level that scrolls under it
/// (the theme's background layers, the stretches with their platforms and bubbles, the ending
/// scenery), the camera's follower, the tap hint, and on the layout over the screen the tap surface,
/// the task panel at the top and the intro in the middle. Both themes, the city and space, are in
/// its catalogue; the round's type chooses one.
/// </summary>
public static class PlatformRunnerScene
{
    public const string Name = "PlatformRunner";
    /// <summary>
    /// Prefix of the runner's picture addresses; the theme's pictures add the lower-case theme name
    /// and an underscore, as in city_finish.
    /// </summary>
    public const string Pictures = "Pictures/games/platformrunner/";
    /// <summary>
    /// Set on the floor and on both platform sizes and given to the character's controller, so a
    /// new surface to stand on needs this same tag.
    /// </summary>
    public const string GroundTag = "Ground";

    /// <summary>
    /// Also the colour the stage is built with, before a round has chosen its theme.
    /// </summary>
    public static readonly Color CitySky = new(0.62f, 0.84f, 0.98f, 1f);
    public static readonly Color SpaceSky = new(0.1f, 0.1f, 0.27f, 1f);
    public static readonly Color HighlightInk = LetterInk.Marked;


    /// <summary>The themes the scene has, by the round's type.</summary>
    public static readonly IReadOnlyList<PlatformRunnerSettingEnum> Themes = [PlatformRunnerSettingEnum.City, PlatformRunnerSettingEnum.Space];

    public static void Build(Scene scene) => Build(scene, PlatformRunnerLayout.Default, WordTuning);

    /// <param name="scene">The scene being built, still empty.</param>
    /// <param name="layout">Where the pieces stand.</param>
    /// <param name="tuning">The tuning a designer set; its stretches and bubbles are the scene's own.</param>
    public static void Build(Scene scene, PlatformRunnerLayout layout, PlatformRunnerSetttings tuning)
    {
        // The arguments are checked before anything is created, so a null leaves the scene
        // untouched.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(tuning);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, CitySky, withLayout: true);

        // Nothing of the world takes the pointer: a tap anywhere, on a bubble too, is a jump.
        stage.Camera.GetComponent<PhysicsRaycaster2D>()!.EventMask = 0;
        var ui = MiniGameStage.LayoutRoot(host);
        // Covers the whole layout root, so the place of a tap does not matter; its own press
        // animation and sound are turned off.
        var input = ShellViews.Stretch(host, "TapSurface", ui.Transform).SceneObject.AddComponent<LayoutRectPointerEvents>();
        (input.Animation, input.PlayAudio) = (LayoutRectPointerEventsAnimations.None, false);
        var panel = Panel(host, ui.Transform, layout);
        var intro = Intro(host, ui.Transform, layout);

        Floor(host, layout);
        var level = Level(host, layout);
        var (container, character) = Character(host, layout);
        // The follower stands on an object of its own and reaches the character only through this
        // reference.
        var follower = host.CreateObject("CameraFollower").AddComponent<PlatformRunnerJumpsController>();
        follower.Character = character;
        var hint = host.CreateObject("TapHint");
        // HintAt.Y is a height above the floor while HintAt.X is a plain world x, so moving FloorY
        // moves the hint with it.
        hint.Transform.Position = new Vector3(layout.HintAt.X, layout.FloorY + layout.HintAt.Y, 0f);
        var tutorial = hint.AddComponent<PlatformRunnerTutorial>();

        // One template serves both kinds of bubble, so it has to exist before the settings below
        // are filled.
        var burst = Burst(host, "Burst", layout.BubbleBurst, layout.CharacterOrder);
        // The tuning's properties are init-only, so a new object joins its numbers to the
        // templates made here. A property added to PlatformRunnerSetttings must be copied here
        // too, or the scene silently runs on its default.
        var settings = new PlatformRunnerSetttings
        {
            LevelParts = [Stretch(host, "Stretch", layout, layout.Normal)],
            ShortLevelParts = [Stretch(host, "ShortStretch", layout, layout.Short)],
            LetterReward = LetterBubble(host, layout, burst),
            ImageReward = PictureBubble(host, layout, burst),
            GameMode = tuning.GameMode,
            MediumLevelsCount = tuning.MediumLevelsCount,
            MaxLevelsCount = tuning.MaxLevelsCount,
            WalkSpeed = tuning.WalkSpeed,
            RunMultiplier = tuning.RunMultiplier,
            JumpForce = tuning.JumpForce,
        };
        // Every theme is built up front as templates, whichever one the round will use.
        var config = new PlatformRunnerContentConfig
        {
            LevelsList = [.. Themes.Select(t => Theme(host, layout, t))],
        };
        var pieces = new PlatformRunnerScenePieces(container, character, level, panel, follower, input, tutorial, intro);
        // The sound settings start without a clip; JumpSound is filled once LoadClips has run.
        stage.Install(new PlatformRunnerInstaller(pieces, config, settings, new PlatformRunnerSoundsSettings(), Name));
        stage.AddScenario<PlatformRunnerScenario>();
        // The layout is switched on last, when its pieces are bound and the scenario is in place.
        ui.SetActive(true);
    }

    /// <summary>The scene's tuning as a child plays it: the letters of the round's word, in order.</summary>
    public static PlatformRunnerSetttings WordTuning { get; } = new() { GameMode = PlatformRunnerMode.Word };

    private static TaskPanel Panel(EngineHost host, Transform ui, PlatformRunnerLayout layout)
    {
        // The anchor (0.5, 1) is the middle of the top edge, and PanelAt is the offset from there.
        var rect = ShellViews.Rect(host, "TaskPanel", ui, layout.PanelSize, new Vector2(0.5f, 1f), new Vector2(layout.PanelAt.X, layout.PanelAt.Y));
        var back = ShellViews.Picture(host, "Backing", rect.Transform, Pictures + "panel", ShellViews.PictureSize, layout.PanelOrder);
        // A sliced picture keeps its corners undistorted while its middle stretches to the size
        // set next.
        back.DrawMode = SpriteDrawMode.Sliced;
        // Layout sizes count 100 to a world unit, so a PanelSize.Y of 150 gives a backing 1.5
        // high; PanelBackingWidth is already in world units.
        back.Size = new Vector2(layout.PanelBackingWidth, layout.PanelSize.Y / 100f);
        // The single number becomes the border on all four sides.
        back.GetComponent<ContentSprite>()!.SliceBorder = new Vector4(layout.PanelSliceBorder);
        // A template for the panel's letters, drawn two orders above the backing so that they stay
        // readable on it.
        var letter = host.CreateTemplate("PanelLetter").AddComponent<TextRenderer>();
        (letter.FontSize, letter.Color, letter.SortingOrder) = (layout.PanelFontSize, GamePalette.Ink, layout.PanelOrder + 2);
        (letter.Alignment, letter.WordWrap) = (TextAlignment.MiddleCenter, false);
        var panel = rect.SceneObject.AddComponent<TaskPanel>();
        (panel.LayoutRect, panel.Background, panel.LetterPrefab) = (rect, back, letter);
        // Order + 5 puts the sparks above the letters, which are at + 2.
        panel.PlaceEffect = Burst(host, "PlaceBurst", layout.PanelBurst, layout.PanelOrder + 5);
        return panel;
    }

    private static PlatformRunnerStartAnimation Intro(EngineHost host, Transform ui, PlatformRunnerLayout layout)
    {
        var rect = ShellViews.Rect(host, "Intro", ui, layout.IntroSize, new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The intro draws in three steps: the bubble's back at IntroOrder, the picture and the
        // plate at + 1, the letters at + 2.
        var letter = Text(host, "Letter", rect.Transform, new Vector3(layout.IntroLetterAt, 0f), layout.IntroLetterFontSize, HighlightInk, layout.IntroOrder + 2, layout.OutlineWidth);
        var bubble = host.CreateObject("Bubble", rect.Transform);
        bubble.Transform.LocalPosition = new Vector3(layout.IntroBubbleAt, 0f);
        _ = ShellViews.Picture(host, "Back", bubble.Transform, Pictures + "bubble", layout.IntroBubblePixels, layout.IntroOrder);
        // No picture is chosen here: SetContent puts in the round's own, and does so only while
        // none has been set.
        var picture = ShellViews.Picture(host, "Picture", bubble.Transform, string.Empty, layout.IntroPicturePixels, layout.IntroOrder + 1);
        var word = Text(host, "Word", rect.Transform, new Vector3(layout.IntroWordAt, 0f), layout.IntroWordFontSize, GamePalette.Ink, layout.IntroOrder + 2, layout.OutlineWidth);
        // It must share an object with the word's TextRenderer, because SetContent looks the
        // renderer up from the highlight to measure the word.
        var highlight = word.SceneObject.AddComponent<TextCharacterHighlight>();
        (highlight.DefaultColor, highlight.HighlightColor) = (GamePalette.Ink, HighlightInk);
        // As the word's child the plate appears and goes with it, which is why SetShown never
        // mentions the plate. Its size is set in SetContent from the rendered word plus the
        // padding.
        var plate = ShellViews.Picture(host, "Plate", word.Transform, Pictures + "panel", ShellViews.PictureSize, layout.IntroOrder + 1);
        plate.DrawMode = SpriteDrawMode.Sliced;
        plate.GetComponent<ContentSprite>()!.SliceBorder = new Vector4(layout.PanelSliceBorder);
        var intro = rect.SceneObject.AddComponent<PlatformRunnerStartAnimation>();
        (intro.Letter, intro.Word, intro.Bubble, intro.BubbleImage, intro.WordPlate) = (letter, highlight, bubble, picture, plate);
        // The three parts start hidden, and ShowIntro switches them on; the object holding the
        // animation itself is left on.
        letter.SceneObject.SetActive(false);
        word.SceneObject.SetActive(false);
        bubble.SetActive(false);
        return intro;
    }

    private static void Floor(EngineHost host, PlatformRunnerLayout layout)
    {
        var floor = host.CreateObject("Floor");
        floor.Tag = GroundTag;
        // The box is placed by its centre, so half the thickness is taken off to bring its top to
        // FloorY: with FloorY -3 and a thickness of 1 the centre is at -3.5 and the top at -3.
        floor.Transform.Position = new Vector3(0f, layout.FloorY - (layout.FloorThickness / 2f), 0f);
        // Centred on x 0, the floor runs to twice ScrollReach on either side, well past the ends
        // of the background layers.
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(4f * layout.ScrollReach, layout.FloorThickness);
    }

    private static PlatformRunnerLevelController Level(EngineHost host, PlatformRunnerLayout layout)
    {
        var root = host.CreateObject("Level");
        var level = root.AddComponent<PlatformRunnerLevelController>();
        level.BackgroundParent = host.CreateObject("Background", root.Transform).Transform;
        // This and the next four points are bare markers whose x matters; their y is 0, and the
        // stretches and endings add FloorY to their own pieces instead.
        level.EndingSpawnPoint = Point(host, "EndingSpawn", root.Transform, layout.EndingSpawnX);
        level.LevelSpawnPoint = Point(host, "LevelSpawn", root.Transform, layout.SpawnX);
        level.LevelDestroyPoint = Point(host, "LevelDestroy", root.Transform, layout.DestroyX);
        level.LevelEndPoint = Point(host, "LevelEnd", root.Transform, layout.EndX);
        level.RewardMissPoint = Point(host, "RewardMiss", root.Transform, layout.MissX);
        return level;
    }

    private static (CharacterContainer Container, PlatformCharacterController Character) Character(EngineHost host, PlatformRunnerLayout layout)
    {
        var root = host.CreateObject("Character");
        // The root is at the character's feet, so its y is the floor's height.
        root.Transform.Position = new Vector3(layout.CharacterX, layout.FloorY, 0f);
        var body = root.AddComponent<Rigidbody2D>();
        // The body is left out of the physics here, so it does not fall or collide until something
        // sets Simulated.
        body.Simulated = false;
        // The offset of half the height stands the box on the root: a height of 2 gives an offset
        // of 1, so it spans 0 to 2 above the feet. Zero friction keeps it from clinging to what
        // slides against it.
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Offset, collider.Friction) = (layout.CharacterSize, new Vector2(0f, layout.CharacterSize.Y / 2f), 0f);
        // One of the game's creatures runs, its body moved by the runner's own clips.
        var model = GameCharacters.Make(host, layout.Creature, root.Transform, Vector3.Zero, layout.CharacterPixels, layout.CharacterOrder);
        model.Animator!.RuntimeAnimatorController = PlatformRunnerAnimations.Character();
        var runner = model.SceneObject;
        runner.AddComponent<SimpleCharacterAnimationController>();
        var lookPoint = host.CreateObject("CameraLookPoint", root.Transform);
        // The root is at FloorY, so a local height of -FloorY starts the look point at world
        // height 0: -3 + 3 = 0. As a child it then moves with the character.
        lookPoint.Transform.LocalPosition = new Vector3(0f, -layout.FloorY, 0f);
        var container = root.AddComponent<CharacterContainer>();
        container.Character = model;
        var controller = root.AddComponent<PlatformCharacterController>();
        (controller.CharacterContainer, controller.CameraLookPoint, controller.GroundTag) = (container, lookPoint.Transform, GroundTag);
        controller.CharacterAnimator = runner.GetComponent<Tumbli.Engine.Animation.Animator>();
        return (container, controller);
    }

    private static PlatformRunnerLevelPartController Stretch(EngineHost host, string name, PlatformRunnerLayout layout, PlatformRunnerStretch stretch)
    {
        var root = host.CreateTemplate(name);
        root.AddComponent<LevelPartController>();
        var part = root.AddComponent<PlatformRunnerLevelPartController>();
        // Positions in a stretch are counted from its root, so its length is also the x of its
        // end.
        part.LevelEnd = Point(host, "LevelEnd", root.Transform, stretch.Length);
        part.SpeedIncreasePoint = Point(host, "SpeedIncrease", root.Transform, stretch.SpeedUpX);
        // Only places are made, each with a size; the platforms themselves are in the theme's
        // PlatformsBig and PlatformsSmall, so one stretch serves every theme.
        foreach (var (x, height, big) in stretch.Platforms)
        {
            var place = host.CreateObject(big ? "BigPlatform" : "SmallPlatform", root.Transform);
            // FloorY is added here, so the height in the layout is the distance above the floor
            // and the stretch's root belongs at y 0.
            place.Transform.LocalPosition = new Vector3(x, layout.FloorY + height, 0f);
            place.AddComponent<PlatformRunnerPlatformPlace>().Type = big ? PlatformRunnerPlatformType.Big : PlatformRunnerPlatformType.Small;
        }

        // The places are created in the order of the layout's list and named from 1, so Bubbles[0]
        // becomes Bubble1. They do not say whether a letter or a picture will hang there.
        for (var i = 0; i < stretch.Bubbles.Count; i++)
        {
            var place = host.CreateObject("Bubble" + (i + 1), root.Transform);
            place.Transform.LocalPosition = new Vector3(stretch.Bubbles[i].X, layout.FloorY + stretch.Bubbles[i].Y, 0f);
            place.AddComponent<PlatformRunnerRewardPlace>();
        }

        return part;
    }

    private static PlatformRunnerLetterRewardController LetterBubble(EngineHost host, PlatformRunnerLayout layout, SceneObject burst)
    {
        var root = host.CreateTemplate("LetterBubble");
        // A trigger reports the touch without blocking, so the character passes through the bubble
        // instead of bumping into it.
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (layout.BubbleRadius, true);
        _ = ShellViews.Picture(host, "Back", root.Transform, Pictures + "bubble", layout.BubblePixels, layout.BubbleOrder);
        // The letter is two orders above the bubble's back.
        var text = Text(host, "Letter", root.Transform, Vector3.Zero, layout.LetterFontSize, HighlightInk, layout.BubbleOrder + 2, layout.OutlineWidth);
        var reward = root.AddComponent<PlatformRunnerLetterRewardController>();
        (reward.Text, reward.Collider, reward.DestroyEffect, reward.EffectPlace) = (text, collider, burst, root.Transform);
        reward.DestroyTime = layout.LetterBubbleGone;
        return reward;
    }

    private static PlatformRunnerImageRewardController PictureBubble(EngineHost host, PlatformRunnerLayout layout, SceneObject burst)
    {
        var root = host.CreateTemplate("PictureBubble");
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (layout.BubbleRadius, true);
        // The bubble hangs on the picture, so that the two shrink away together.
        var picture = ShellViews.Picture(host, "Picture", root.Transform, string.Empty, layout.BubblePicturePixels, layout.BubbleOrder + 1);
        // The back inherits the picture's scale, and its size is divided by that scale to cancel
        // it. With a PictureSize of 500, a picture of 250 and a bubble of 400, the back asks for
        // 800 and ends up at 400 once halved.
        _ = ShellViews.Picture(host, "Back", picture.Transform, Pictures + "bubble", ShellViews.PictureSize * layout.BubblePixels / layout.BubblePicturePixels, layout.BubbleOrder);
        var reward = root.AddComponent<PlatformRunnerImageRewardController>();
        (reward.SpriteRenderer, reward.Collider, reward.DestroyEffect, reward.EffectPlace) = (picture, collider, burst, root.Transform);
        (reward.DestroyTime, reward.ScaleTime) = layout.PictureBubbleGone;
        return reward;
    }

    private static PlatformRunnerLevelSettings Theme(EngineHost host, PlatformRunnerLayout layout, PlatformRunnerSettingEnum theme)
    {
        // The lower-case name is the key to everything in the theme: object names, picture
        // addresses and the choice of the far layer. A new theme needs its ground, finish and two
        // platform pictures under that key.
        var key = theme.ToString().ToLowerInvariant();
        // Only space has a sky and a far layer of its own here; any other value would get the
        // city's sky and far list, with pictures under its own key.
        return new PlatformRunnerLevelSettings
        {
            Type = theme,
            Sky = theme == PlatformRunnerSettingEnum.Space ? SpaceSky : CitySky,
            BackgroundPrefab = Background(host, layout, key),
            Endings = [Ending(host, layout, key)],
            PlatformsBig = [Platform(host, layout, key, big: true)],
            PlatformsSmall = [Platform(host, layout, key, big: false)],
        };
    }

    private static SceneObject Background(EngineHost host, PlatformRunnerLayout layout, string theme)
    {
        var root = host.CreateTemplate(theme + "Background");
        var far = theme == "space" ? layout.SpaceFar : layout.CityFar;
        // The far pictures share the whole width evenly: a reach of 12 and four pictures give a
        // spacing of 24 / 4 = 6. The list must not be empty, since the division would then give an
        // infinite spacing.
        Layer(host, root.Transform, "Far", layout, layout.FarShare, [.. far.Select(f => (f.Picture, layout.FloorY + f.Y))], layout.FarPixels, layout.FarOrder, theme, 2f * layout.ScrollReach / far.Count);
        // Ground tiles keep their own width as spacing, so the count is rounded to a whole number:
        // a reach of 12 with tiles of 5 gives 4.8, hence 5 tiles.
        var tiles = (int)MathF.Round(2f * layout.ScrollReach / layout.GroundTile);
        // Tiles are placed by their centre, so half a tile down brings the top edge to the floor's
        // surface.
        var groundY = layout.FloorY - (layout.GroundTile / 2f);
        // A share of 1 ties the ground to the level's own speed, so that platforms and ground move
        // as one; the far layer uses FarShare instead.
        Layer(host, root.Transform, "Ground", layout, 1f, [.. Enumerable.Repeat(("ground", groundY), tiles)], layout.GroundTile * 100f, layout.GroundOrder, theme, layout.GroundTile);
        return root;
    }

    /// <summary>An endless layer: its tiles side by side from the reach's right end, each coming back on the right once it has gone past the left end.</summary>
    private static void Layer(EngineHost host, Transform parent, string name, PlatformRunnerLayout layout, float velocity, IReadOnlyList<(string Picture, float Y)> pictures, float pixels, int order, string theme, float spacing)
    {
        var root = host.CreateObject(name, parent);
        for (var i = 0; i < pictures.Count; i++)
        {
            var item = host.CreateObject(pictures[i].Picture + (i + 1), root.Transform);
            // Tiles are laid from right to left: with a reach of 12 and a spacing of 6 four of
            // them stand at 12, 6, 0 and -6. The next step would be -12, the wrap point, which is
            // one full row of 24 away from the first.
            item.Transform.LocalPosition = new Vector3(layout.ScrollReach - (i * spacing), pictures[i].Y, 0f);
            _ = ShellViews.Picture(host, "Picture", item.Transform, Pictures + theme + "_" + pictures[i].Picture, pixels, order);
        }

        var scroll = root.AddComponent<ParallaxScrollLayer>();
        (scroll.Parallax, scroll.TileWidth, scroll.WrapX) = (velocity, spacing, -layout.ScrollReach);
    }

    private static PlatformRunnerEndingLevelPartController Ending(EngineHost host, PlatformRunnerLayout layout, string theme)
    {
        var root = host.CreateTemplate(theme + "Ending");
        root.AddComponent<LevelPartController>();
        var finish = ShellViews.Picture(host, "Finish", root.Transform, Pictures + theme + "_finish", layout.FinishPixels, layout.EndingOrder);
        // The picture is placed by its centre, so half its height lifts it onto the floor: 400
        // pixels are 4 units, and 400 / 200 = 2. FinishSink then lowers it a little into the
        // ground.
        finish.Transform.LocalPosition = new Vector3(layout.FinishAt.X, layout.FloorY + (layout.FinishPixels / 200f) - layout.FinishSink, 0f);
        var endgame = root.AddComponent<EndgameObjectController>();
        endgame.FinalPause = layout.FinalPause;
        var ending = root.AddComponent<PlatformRunnerEndingLevelPartController>();
        ending.EndgameObjectController = endgame;
        return ending;
    }

    private static SceneObject Platform(EngineHost host, PlatformRunnerLayout layout, string theme, bool big)
    {
        var width = big ? layout.BigPlatformWidth : layout.SmallPlatformWidth;
        var root = host.CreateTemplate(theme + (big ? "PlatformBig" : "PlatformSmall"));
        // The same tag as the floor's, so the character's controller can treat a platform as
        // ground.
        root.Tag = GroundTag;
        // The offset of minus half the thickness puts the collider's top at the root, so a place's
        // height in a stretch is the height of the surface.
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Offset) = (new Vector2(width, layout.PlatformThickness), new Vector2(0f, -layout.PlatformThickness / 2f));
        // Landed on from above only: a platform that scrolls into the character's side does not carry it.
        root.AddComponent<OneWayPlatform2D>().SurfaceArc = layout.PlatformSurfaceArc;
        // The picture hangs on a child named by the constant from the animations' class, apart
        // from the collider on the root; keep that constant as the name.
        var body = host.CreateObject(PlatformRunnerAnimations.PlatformBody, root.Transform);
        // The width is in world units and the picture's size in pixels, 100 to the unit.
        var picture = ShellViews.Picture(host, "Picture", body.Transform, Pictures + theme + (big ? "_platform_big" : "_platform_small"), width * 100f, layout.PlatformOrder);
        // The slab's top stands above the drawing's middle: there, at the collider's top.
        picture.Transform.LocalPosition = new Vector3(0f, -(width * layout.PlatformTopPixels / ShellViews.PictureSize), 0f);
        var animation = root.AddComponent<PlatformRunnerPlatformAnimationController>();
        // With unscaled off the clips follow the game's time scale, so they slow down or stop with
        // it.
        animation.Animator = ShellAnimations.Attach(root, PlatformRunnerAnimations.Platform(), unscaled: false);
        return root;
    }

    /// <summary>A template of a burst of sparks that plays when its copy is switched on.</summary>
    private static SceneObject Burst(EngineHost host, string name, (float Radius, int Count) sparks, int order)
    {
        var root = host.CreateTemplate(name);
        // Switched off before the sparks are added, so that nothing plays while the scene is being
        // built.
        root.SetActive(false);
        Sparkles.Burst(host, root.Transform, sparks.Radius, order, sparks.Count).PlayOnActivation = true;
        return root;
    }

    /// <summary>
    /// The text is centred on the given point and never wraps, so a longer word grows equally to
    /// both sides.
    /// </summary>
    private static TextRenderer Text(EngineHost host, string name, Transform parent, Vector3 at, float size, Color color, int order, float outline)
    {
        var text = host.CreateObject(name, parent).AddComponent<TextRenderer>();
        text.Transform.LocalPosition = at;
        (text.FontSize, text.Color, text.SortingOrder) = (size, color, order);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, outline);
        return text;
    }

    /// <summary>
    /// Makes an empty child that marks an x in its parent's space, so the point moves along with
    /// the parent.
    /// </summary>
    private static Transform Point(EngineHost host, string name, Transform parent, float x)
    {
        var point = host.CreateObject(name, parent);
        point.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return point.Transform;
    }
}
