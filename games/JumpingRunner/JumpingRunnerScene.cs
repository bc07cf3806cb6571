/*
 * Builds in code the objects the game starts with and hands them to the installer that serves the
 * scenario. Build makes the stage, the progress bar, the factories with their prototypes, the
 * level with its points, the ground, the tap surface, the hint and the intro, then installs them
 * and adds the scenario. The bar comes before the factories because the grab flights aim at its
 * icon. Bubbles, flights, obstacles, the character, backgrounds and endings are made as templates,
 * from which factories or the run take their instances. Sizes, places and drawing orders come from
 * the one shared layout.
 */
using System.Numerics;
using EduTumbli.Backgrounds;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.EduGames.Shared.Progress;
using EduTumbli.EduGames.Shared.Runner;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// The jumping runner's scene: a side-scrolling forest or beach (sky, far and near scenery and the
/// ground, each an endless row), the ground the character runs on, the character near the left, the
/// spawn point off the right edge, the progress bar at the top, the intro board, the tap hint and a
/// tap surface over the whole screen, placed and sized as <see cref="JumpingRunnerLayout"/> says.
/// </summary>
public static class JumpingRunnerScene
{
    public const string Name = "JumpingRunner";
    public const string Pictures = "Pictures/games/jumpingrunner/";

    /// <summary>The layer of the runner's own colliders: the pointer passes through them to the tap surface.</summary>
    public const int RunnerLayer = 29;

    /// <summary>The layer of the tap surface, which the runner's colliders do not touch.</summary>
    public const int TapLayer = 30;

    /// <summary>
    /// The themes Build makes levels for. The scenario throws when the config has no level for its
    /// type, so a name added here also needs an entry in LevelsList.
    /// </summary>
    public static readonly IReadOnlyList<string> Themes = [nameof(JumpingRunnerSettingEnum.Forest), nameof(JumpingRunnerSettingEnum.Beach)];

    private static readonly JumpingRunnerLayout Layout = JumpingRunnerLayout.Default;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        if (stage.Camera.GetComponent<PhysicsRaycaster2D>() is { } raycaster)
        {
            // The mask lists the layers a pointer ray may hit: every bit is set but bit 29.
            raycaster.EventMask = ~(1 << RunnerLayer);
        }

        // The tap surface is a trigger over the whole screen, so without this the character,
        // bubbles and obstacles would count as touching it all the time.
        PhysicsWorld2D.Of(host).IgnoreLayerCollision(RunnerLayer, TapLayer);

        var bar = ProgressBar(host);
        // Common parent of what the obstacle, reward and flight factories hand out, kept apart
        // from the factories themselves.
        var parts = host.CreateObject("Parts").Transform;
        var factories = host.CreateObject("Factories");
        var obstacles = factories.AddComponent<JumpingRunnerRandomObstacleFactory>();
        // Two factories of one type keep picture bubbles and letter bubbles apart, so that the
        // level can draw from either: this one becomes its simple rewards, the next its special
        // ones.
        var simple = factories.AddComponent<JumpingRunnerRandomRewardFactory>();
        simple.Prototypes = [ImageBubble(host)];
        var special = factories.AddComponent<JumpingRunnerRandomRewardFactory>();
        special.Prototypes = [LetterBubble(host)];
        var flights = factories.AddComponent<GrabFxFactory>();
        flights.Prototypes = [Flight(host)];
        (obstacles.ChildRoot, simple.ChildRoot, special.ChildRoot, flights.ChildRoot, flights.Target) = (parts, parts, parts, parts, bar.ScrollIcon);

        // As many of each as a run has out at once (the spawn point to the destroy point, and the flights of the last second and a half).
        (obstacles.StartCapacity, simple.StartCapacity, special.StartCapacity, flights.StartCapacity) = (2, 16, 8, 6);

        // Needs the obstacle and reward factories, so it follows them; the flight factory goes to
        // the installer instead.
        var level = Level(host, obstacles, simple, special);
        Ground(host);
        var characters = host.CreateObject("Characters").AddComponent<JumpingCharacterFactory>();
        characters.Prototypes = [Character(host)];
        var tap = host.CreateObject("TapSurface");
        // A layer of its own, since the raycaster skips RunnerLayer and would miss a surface
        // placed there.
        tap.Layer = TapLayer;
        var surface = tap.AddComponent<BoxCollider2D>();
        (surface.Size, surface.IsTrigger) = (Layout.TapSurfaceSize, true);
        var tapSurface = tap.AddComponent<JumpingRunnerTapSurface>();
        var hint = host.CreateObject("TapHint");
        hint.Transform.Position = Layout.HintAt;
        var tutorial = hint.AddComponent<JumpingRunnerTutorial>();
        var intro = Intro(host);
        // Both themes are built in full here, and the scenario later picks one by its type. The
        // short obstacle names are joined to the theme's name, so "stump" in the forest needs a
        // picture called forest_stump.
        var config = new JumpingRunnerContentConfig
        {
            LevelsList = [Theme(host, JumpingRunnerSettingEnum.Forest, ["stump", "rock"]), Theme(host, JumpingRunnerSettingEnum.Beach, ["castle", "bucket"])],
        };
        // Installed before the scenario is added, as the scenario's Construct asks for the level,
        // the bar, the intro and the other objects passed here.
        stage.Install(new JumpingRunnerInstaller(config, new JumpingRunnerSettings(), level, characters, bar, intro, tutorial, tapSurface, flights, new JumpingRunnerSoundsSettings(), Name));
        stage.AddScenario<JumpingRunnerScenario>();
    }

    private static JumpingRunnerLevelController Level(EngineHost host, JumpingRunnerRandomObstacleFactory obstacles, JumpingRunnerRandomRewardFactory simple, JumpingRunnerRandomRewardFactory special)
    {
        // The three points share the level's root as parent but are set in world positions: parts
        // enter at one, leave at another, and the ending has an entry point of its own. The
        // background parent is where the scenario puts the ending's instance as well.
        var root = host.CreateObject("Level");
        var level = root.AddComponent<JumpingRunnerLevelController>();
        level.BackgroundParent = host.CreateObject("Background", root.Transform).Transform;
        level.SpawnPoint = Point(host, "SpawnPoint", Layout.SpawnAt, root.Transform);
        level.DestroyPoint = Point(host, "DestroyPoint", Layout.DestroyAt, root.Transform);
        level.EndingSpawnPoint = Point(host, "EndingSpawnPoint", Layout.EndingAt, root.Transform);
        (level.ObstacleFactory, level.RewardFactorySimple, level.RewardFactorySpecial) = (obstacles, simple, special);
        return level;
    }

    private static void Ground(EngineHost host)
    {
        // The collider the character stands on. It is separate from the painted ground row, which
        // belongs to each theme's background and scrolls, so one collider serves both themes.
        var ground = host.CreateObject("Ground");
        (ground.Tag, ground.Layer) = ("Ground", RunnerLayer);
        // A box is placed by its middle, so it is lowered by half its height to bring its top to
        // GroundY: with GroundY at -3 and a height of 2, the middle is at -4 and the top at -3.
        ground.Transform.Position = new Vector3(0f, Layout.GroundY - (Layout.GroundSize.Y / 2f), 0f);
        ground.AddComponent<BoxCollider2D>().Size = Layout.GroundSize;
    }

    private static ScrollBar ProgressBar(EngineHost host)
    {
        var root = host.CreateObject("ProgressBar");
        root.Transform.Position = Layout.BarAt;
        ShellViews.Picture(host, "Track", root.Transform, Pictures + "bar_track", Layout.BarPixels, Layout.BarOrder, Layout.BarPixels);
        var bar = root.AddComponent<ScrollBar>();
        // The ends are world positions around BarAt, not offsets from the root, which Point allows
        // for by setting the world position.
        bar.BorderLeft = Point(host, "Left", Layout.BarAt - new Vector3(Layout.BarHalfWidth, 0f, 0f), root.Transform);
        bar.BorderRight = Point(host, "Right", Layout.BarAt + new Vector3(Layout.BarHalfWidth, 0f, 0f), root.Transform);
        var icon = host.CreateObject("Icon", root.Transform);
        // The icon starts at the left end, which stands for a score of zero; flights of taken
        // bubbles head for this same transform.
        icon.Transform.Position = bar.BorderLeft.Position;
        ShellViews.Picture(host, "Picture", icon.Transform, Pictures + "bar_icon", Layout.BarIconPixels, Layout.BarOrder + 2);
        bar.ScrollIcon = icon.Transform;
        return bar;
    }

    private static JumpingCharacterController Character(EngineHost host)
    {
        // The root marks the character's feet: it stands on GroundY, and the collider and the
        // picture are both shifted up from it. Smooth and Body are separate levels beneath it, so
        // the controller can move one and the animator the other without either overwriting the
        // other's changes or moving the collider.
        var root = host.CreateTemplate("Bunny");
        root.Layer = RunnerLayer;
        root.Transform.Position = new Vector3(Layout.CharacterX, Layout.GroundY, 0f);
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = Layout.CharacterGravityScale;
        // Raising the box by half its height puts its lower edge at the root, level with the
        // ground. Friction is zero, so contact with the ground does not drag on the body.
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Offset, collider.Friction) = (Layout.CharacterSize, new Vector2(0f, Layout.CharacterSize.Y / 2f), 0f);
        var smooth = host.CreateObject("Smooth", root.Transform);
        var look = host.CreateObject("Body", smooth.Transform);
        var picture = host.CreateObject("Picture", look.Transform);
        // Lifts the picture so that its lower edge meets the feet: at 100 pixels a unit, 300
        // pixels are 3 units high and the shift is 1.5.
        picture.Transform.LocalPosition = new Vector3(0f, Layout.CharacterPixels / 200f, 0f);
        ShellViews.Picture(host, "Bunny", picture.Transform, Pictures + "character", Layout.CharacterPixels, Layout.CharacterOrder);
                var animator = root.AddComponent<JumpingCharacterAnimator>();
        animator.Body = look.Transform;
        // The three mouths hang under the picture at one spot, so they follow each move of the
        // body and the animator can swap one for another.
        animator.MouthSmile = Mouth(host, picture.Transform, "mouth_smile", Layout.MouthAt);
        animator.MouthOpen = Mouth(host, picture.Transform, "mouth_open", Layout.MouthAt);
        animator.MouthBlowFace = Mouth(host, picture.Transform, "mouth_blow", Layout.MouthAt);
        var controller = root.AddComponent<JumpingCharacterController>();
        (controller.CharacterAnimator, controller.Smooth, controller.LocalX) = (animator, smooth.Transform, Layout.CharacterX);
        return controller;
    }

    private static SceneObject Mouth(EngineHost host, Transform face, string picture, Vector3 at)
    {
        var mouth = host.CreateObject(picture, face);
        mouth.Transform.LocalPosition = at;
        // One step above the character's order, or the face could cover the mouth.
        ShellViews.Picture(host, "Picture", mouth.Transform, Pictures + picture, Layout.MouthPixels, Layout.CharacterOrder + 1);
        return mouth;
    }

    private static JumpingRunnerRewardImageController ImageBubble(EngineHost host)
    {
        var (root, view) = Bubble(host, "PictureBubble");
        var holder = host.CreateObject("Picture", view);
        // Scales a picture of the standard size to the size wanted inside the bubble: 128 wanted
        // pixels out of 256 would give 0.5. The sprite itself is set later, by SetContent.
        holder.Transform.LocalScale = new Vector3(Layout.BubblePicturePixels / ShellViews.PictureSize, Layout.BubblePicturePixels / ShellViews.PictureSize, 1f);
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = Layout.RewardOrder + 1;
        // Bubble returns only the root and the view, so the collider it added is fetched again for
        // the controller, whose reset turns it back on.
        var reward = root.AddComponent<JumpingRunnerRewardImageController>();
        (reward.Collider, reward.View, reward.SpriteRenderer) = (root.GetComponent<CircleCollider2D>(), view, renderer);
        return reward;
    }

    private static JumpingRunnerRewardLetterController LetterBubble(EngineHost host)
    {
        var (root, view) = Bubble(host, "LetterBubble");
        // Created without text, as the letter is known only when a run begins; SetContent fills it
        // in. Its order is one above the bubble's picture, so the letter shows in front.
        var text = host.CreateObject("Letter", view).AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder) = (Layout.BubbleLetterFontSize, LetterInk.Marked, Layout.RewardOrder + 1);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, Layout.BubbleLetterOutline);
        var reward = root.AddComponent<JumpingRunnerRewardLetterController>();
        (reward.Collider, reward.View, reward.Letter) = (root.GetComponent<CircleCollider2D>(), view, text);
        return reward;
    }

    private static (SceneObject Root, Transform View) Bubble(EngineHost host, string name)
    {
        // Common body of both kinds of bubble. The collider sits on the root and the picture under
        // View, so the bobbing, which moves only View, leaves the touch area where it is.
        var root = host.CreateTemplate(name);
        root.Layer = RunnerLayer;
        // A trigger reports the touch without stopping the character. At 100 pixels a unit the
        // circle is a little smaller than the picture: 230 pixels are 1.15 units from middle to
        // edge, while the radius is 1.
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (Layout.BubblePixels / 230f, true);
        root.AddComponent<LevelPartController>();
        var view = host.CreateObject("View", root.Transform);
        ShellViews.Picture(host, "Bubble", view.Transform, Pictures + "bubble", Layout.BubblePixels, Layout.RewardOrder);
        return (root, view.Transform);
    }

    private static GrabFx Flight(EngineHost host)
    {
        var root = host.CreateTemplate("Flight");
        // The reward hangs under the trail, so whatever moves the trail carries the reward along.
        var trail = host.CreateObject("Trail", root.Transform);
        var hold = host.CreateObject("Reward", trail.Transform);
        // The group sorts the whole flight as one at FlightOrder, whatever orders the pictures
        // inside it have.
        var group = root.AddComponent<SortingGroup>();
        group.SortingOrder = Layout.FlightOrder;
        var fx = root.AddComponent<GrabFx>();
        (fx.Trail, fx.RewardRoot) = (trail.Transform, hold.Transform);
        return fx;
    }

    private static JumpingRunnerLevelSettings Theme(EngineHost host, JumpingRunnerSettingEnum type, string[] obstacles)
    {
        // The lower-case name starts the theme's picture names: Forest becomes "forest", which
        // gives forest_sky, forest_stump and forest_finish. Renaming an enum member therefore
        // means renaming its pictures.
        var name = type.ToString().ToLowerInvariant();
        return new JumpingRunnerLevelSettings
        {
            Type = type,
            BackgroundPrefab = Background(host, name),
            Obstacles = [.. obstacles.Select(o => Obstacle(host, name + "_" + o))],
            OutroProto = Outro(host, name),
        };
    }

    private static SceneObject Background(EngineHost host, string theme)
    {
        var root = host.CreateTemplate(theme + "Background");
        // The sky is a single picture without a scroll component, so unlike the three rows after
        // it, it gets no parallax movement.
        var sky = host.CreateObject("Sky", root.Transform);
        ShellViews.Picture(host, "Picture", sky.Transform, Pictures + theme + "_sky", Layout.SkyPixels, Layout.SkyOrder, Layout.SkyPixels);
        Layer(host, root.Transform, "Far", Pictures + theme + "_far", Layout.FarPixels, Layout.Far, Layout.FarOrder);
        Layer(host, root.Transform, "Near", Pictures + theme + "_near", Layout.NearPixels, Layout.Near, Layout.NearOrder);
        Layer(host, root.Transform, "Ground", Pictures + theme + "_ground", Layout.GroundPixels, Layout.Ground, Layout.GroundOrder);
        return root;
    }

    /// <summary>A row of tiles of one picture, its middle at the row's height over the ground.</summary>
    private static void Layer(EngineHost host, Transform background, string name, string picture, float pixels, (float Y, int Tiles, float Parallax) row, int order)
    {
        // The row's own Y counts from the ground line, so moving GroundY moves the scenery with
        // it.
        var (y, count, parallax) = (Layout.GroundY + row.Y, row.Tiles, row.Parallax);
        var layer = host.CreateObject(name, background);
        layer.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var width = pixels / Sprite.DefaultPixelsPerUnit;
        // WrapX is the left edge of the row when centred: 4 tiles of width 10 give -20. It has to
        // follow the tile count and width used in the loop below.
        var scroll = layer.AddComponent<ParallaxScrollLayer>();
        (scroll.Parallax, scroll.TileWidth, scroll.WrapX) = (parallax, width, -width * count / 2f);
        for (var i = 0; i < count; i++)
        {
            var tile = host.CreateObject(name + (i + 1), layer.Transform);
            // Spreads the tiles evenly about the middle: 4 tiles of width 10 stand at -15, -5, 5
            // and 15, and 3 tiles at -10, 0 and 10.
            tile.Transform.LocalPosition = new Vector3((i - ((count - 1) / 2f)) * width, 0f, 0f);
            // The picture is made larger than the tile step by the overlap, so neighbours cover
            // the seam between them while their spacing stays at the exact width.
            ShellViews.Picture(host, "Picture", tile.Transform, picture, pixels + Layout.TileOverlapPixels, order, pixels);
        }
    }

    private static JumpingRunnerObstacleController Obstacle(EngineHost host, string picture)
    {
        // The picture's name also names the template. As with the character, the root is at the
        // foot of the obstacle, and box and picture are raised by half their heights.
        var root = host.CreateTemplate(picture);
        root.Layer = RunnerLayer;
        // A trigger, so the character runs through the obstacle and is not blocked by it; the stun
        // comes from the touch being noticed.
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Offset, collider.IsTrigger) = (Layout.ObstacleSize, new Vector2(0f, Layout.ObstacleSize.Y / 2f), true);
        root.AddComponent<LevelPartController>();
        var view = host.CreateObject("View", root.Transform);
        var renderer = ShellViews.Picture(host, "Picture", view.Transform, Pictures + picture, Layout.ObstaclePixels, Layout.ObstacleOrder);
        renderer.Transform.LocalPosition = new Vector3(0f, Layout.ObstaclePixels / 200f, 0f);
        var obstacle = root.AddComponent<JumpingRunnerObstacleController>();
        (obstacle.Collider, obstacle.View, obstacle.Renderer) = (collider, view.Transform, renderer);
        // The factory gets no prototype in Build; the obstacles travel in the theme's settings and
        // reach the level through Level.Init.
        return obstacle;
    }

    private static JumpingRunnerOutroCutScene Outro(EngineHost host, string theme)
    {
        var root = host.CreateTemplate(theme + "Finish");
        // Makes the ending a part that the level can scroll in like its other parts.
        root.AddComponent<LevelPartController>();
        var finish = host.CreateObject("Finish", root.Transform);
        // Adding CharacterX places the finish relative to where the character rests: once the root
        // has scrolled to x = 0, the finish is FinishAt.X away from it. Half the picture's height
        // is added so that FinishAt.Y gives its lower edge.
        finish.Transform.LocalPosition = new Vector3(Layout.CharacterX + Layout.FinishAt.X, (Layout.FinishPixels / 200f) + Layout.FinishAt.Y, 0f);
        ShellViews.Picture(host, "Picture", finish.Transform, Pictures + theme + "_finish", Layout.FinishPixels, Layout.FinishOrder);
        return root.AddComponent<JumpingRunnerOutroCutScene>();
    }

    private static JumpingRunnerIntroCutScene Intro(EngineHost host)
    {
        var root = host.CreateObject("Intro");
        // Picture, word and letter are children of the board with local positions, so moving or
        // hiding the board takes all of them along.
        var board = host.CreateObject("Board", root.Transform);
        board.Transform.Position = Layout.BoardAt;
        ShellViews.Picture(host, "Picture", board.Transform, Pictures + "board", Layout.BoardPixels, Layout.BoardOrder);
        var image = host.CreateObject("Image", board.Transform);
        image.Transform.LocalPosition = Layout.BoardPictureAt;
        image.Transform.LocalScale = new Vector3(Layout.WordPicturePixels / ShellViews.PictureSize, Layout.WordPicturePixels / ShellViews.PictureSize, 1f);
        var renderer = image.AddComponent<SpriteRenderer>();
        // Drawn above the board's own picture; the word and the letter use the same order.
        renderer.SortingOrder = Layout.BoardOrder + 2;
        var word = host.CreateObject("Word", board.Transform).AddComponent<TextRenderer>();
        word.Transform.LocalPosition = Layout.BoardWordAt;
        (word.FontSize, word.Color, word.SortingOrder) = (Layout.BoardWordFontSize, GamePalette.Ink, Layout.BoardOrder + 2);
        (word.Alignment, word.WordWrap) = (TextAlignment.MiddleCenter, false);
        var letter = host.CreateObject("Letter", board.Transform).AddComponent<TextRenderer>();
        letter.Transform.LocalPosition = Layout.BoardLetterAt;
        (letter.FontSize, letter.Color, letter.SortingOrder) = (Layout.BoardLetterFontSize, LetterInk.Marked, Layout.BoardOrder + 2);
        (letter.Alignment, letter.WordWrap) = (TextAlignment.MiddleCenter, false);
        (letter.OutlineColor, letter.OutlineWidth) = (Color.White, Layout.BoardLetterOutline);
        // Hidden until the intro shows it. Only the board is switched off: the cut scene component
        // sits on the root, which stays active.
        board.SetActive(false);
        var intro = root.AddComponent<JumpingRunnerIntroCutScene>();
        (intro.Board, intro.Image, intro.Word, intro.Letter) = (board.Transform, renderer, word, letter);
        return intro;
    }

    private static Transform Point(EngineHost host, string name, Vector3 at, Transform parent)
    {
        var point = host.CreateObject(name, parent);
        // Set as a world position after the parent is given, so a parent away from the origin,
        // such as the progress bar's root, does not shift the point.
        point.Transform.Position = at;
        return point.Transform;
    }
}
