/*
 * Builds the whole scene from code in one pass: Build creates the objects in order, and most of
 * its helpers return the component or transform that a later step must be given. The hero comes
 * before the timeline that is bound to it, and the animation controller and the notice come before
 * the chapter rows that receive them. The rows share that one controller and one notice, while
 * each row has its own audio source and seek bar.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using EduTumbli.Rewards;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.AudioBook;

/// <summary>
/// The audio book scene: at the left a snowy night picture in which the story's letter walks along
/// as the chapter is read and a bear cub reads it aloud, with falling snow, twinkling stars and a
/// drifting cloud; at the right a
/// player for each chapter. World units from the screen's middle, 100 reference pixels a unit.
/// </summary>
public static class AudioBookScene
{
    public const string Name = "Audiobook";
    /// <summary>
    /// AudioBookReader builds its paths from this too; file names are appended directly, so the
    /// closing slash has to stay.
    /// </summary>
    public const string Pictures = "Pictures/rewards/audiobook/";
    public const string PlayPicture = "Pictures/ui/button_play";
    public const string LockPicture = "Pictures/ui/reward_lock";
    /// <summary>
    /// The number is also built into the layout: 1.5 in the row formula of Player is (4 - 1) / 2,
    /// which centres exactly four rows, and Walk lays down four clips. Another count needs both
    /// changed.
    /// </summary>
    public const int Players = 4;
    public const float RowPitch = 1.9f;

    /// <summary>The letter each story is about.</summary>
    public static readonly IReadOnlyDictionary<string, string> HeroLetters = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["audiobook_1"] = "А",
        ["audiobook_2"] = "К",
    };

    public static readonly Color Sky = new(0.23f, 0.25f, 0.56f, 1f);
    // The chapters' panels are opaque: the backdrop's hill line showed through their text.
    public static readonly Color RowOpen = new(1f, 0.97f, 0.9f, 1f);
    public static readonly Color RowLocked = new(0.78f, 0.78f, 0.86f, 1f);
    public static readonly Color Ink = new(0.17f, 0.17f, 0.23f, 1f);

    public static void Build(Scene scene, AudiobookConfig config)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        // The stage comes first because its camera goes into every seek bar and its container and
        // scenario are used further down.
        var stage = MiniGameStage.Build(scene, Sky);
        var picture = host.CreateObject("Picture");
        ShellViews.Picture(host, "Backdrop", picture.Transform, Pictures + "night", 1920f, -100, 1920f);
        var (hero, letter) = Hero(host, picture.Transform);
        Decorations(host, picture.Transform);
        AudioBookReader.Stars(host, picture.Transform);
        AudioBookReader.Reader(host, picture.Transform);

        var animation = host.CreateObject("SceneAnimation").AddComponent<SceneAnimationController>();
        animation.Director = animation.SceneObject.AddComponent<PlayableDirector>();
        // Walk needs both the hero and the director, since it stores the link from track to hero
        // in the director and not in the timeline asset.
        animation.Director.PlayableAsset = Walk(hero, animation.Director);

        var notice = Notice(host);
        // The config is bound in the container before the scenario is added, so the binding is
        // already there when the scenario is made.
        stage.Install(new AudioBookInstaller(config));
        var scenario = stage.AddScenario<AudioBookSceneScenario>();
        (scenario.Hero, scenario.HeroLetters) = (letter, HeroLetters);
        var column = host.CreateObject("Chapters");
        column.Transform.Position = new Vector3(3.6f, 0f, -1f);
        // Players are added from the top row down, so a player's place in the scenario's list is
        // also its row number, counted from 0.
        for (var i = 0; i < Players; i++)
        {
            scenario.AudioPlayers.Add(Player(host, column.Transform, i, stage.Camera, animation, notice));
        }
    }

    private static AudioPlayer Player(EngineHost host, Transform parent, int index, Camera camera, SceneAnimationController animation, RewardNotice notice)
    {
        var row = host.CreateObject($"Chapter{index + 1}", parent);
        // Rows are centred on the column: with a pitch of 1.9 the four indexes give heights 2.85,
        // 0.95, -0.95 and -2.85.
        row.Transform.LocalPosition = new Vector3(0f, (1.5f - index) * RowPitch, 0f);
        var player = row.AddComponent<AudioPlayer>();
        var white = RewardSprites.White();
        // Both panels have the same place, size and sorting order, so showing one has to go with
        // hiding the other; this method hides neither and only hands them to the player.
        player.BackgroundOpenControl = Panel(host, row.Transform, "Open", white, RowOpen);
        player.BackgroundLockedControl = Panel(host, row.Transform, "Locked", white, RowLocked);

        var button = host.CreateObject("PlayButton", row.Transform);
        button.Transform.LocalPosition = new Vector3(-2.4f, 0f, 0f);
        // The touch circle matches the picture: 120 pixels at 100 a unit is 1.2 units across, so
        // the radius is 0.6.
        button.AddComponent<CircleCollider2D>().Radius = 0.6f;
        player.PlayButton = button.AddComponent<AudioPlayerButton>();
        player.PlayButtonControl = button;
        // The play and pause pictures lie on the same spot under one button, so the collider stays
        // the same whichever of them is shown.
        player.PlayButtonPlayControl = ShellViews.Picture(host, "Play", button.Transform, PlayPicture, 120f, 20).SceneObject;
        player.PlayButtonPauseControl = ShellViews.Picture(host, "Pause", button.Transform, Pictures + "button_pause", 120f, 20).SceneObject;

        var lockObject = host.CreateObject("Lock", row.Transform);
        lockObject.Transform.LocalPosition = new Vector3(-2.4f, 0f, 0f);
        lockObject.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 1.5f);
        ShellViews.Picture(host, "Picture", lockObject.Transform, LockPicture, 110f, 21);
        player.LockButton = lockObject.AddComponent<AudioPlayerButton>();
        player.LockControl = lockObject;
        lockObject.Transform.LocalPosition = new Vector3(-2.4f, 0f, 0f);

        var title = host.CreateObject("Title", row.Transform);
        title.Transform.LocalPosition = new Vector3(0.4f, 0.3f, 0f);
        // No text is set here; the renderer is handed to the player as its chapter name.
        var text = title.AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.Alignment, text.WordWrap, text.SortingOrder) = (0.5f, Ink, TextAlignment.MiddleCenter, false, 20);
        player.ChapterName = text;

        player.ScrollBar = SeekBar(host, row.Transform, camera, white);
        // The source belongs to this row alone, whereas the animation controller and the notice
        // assigned next are the same objects in every row.
        player.AudioSource = row.AddComponent<AudioSource>();
        player.SceneAnimationController = animation;
        player.LockedRewardNotification = notice;
        return player;
    }

    private static ScrollBar SeekBar(EngineHost host, Transform parent, Camera camera, Sprite white)
    {
        // The root keeps its own scale at 1 and the track is stretched as a child, so the end
        // points and the knob beside it are not stretched along with it.
        var root = host.CreateObject("SeekBar", parent);
        root.Transform.LocalPosition = new Vector3(0.4f, -0.35f, 0f);
        var track = host.CreateObject("Track", root.Transform);
        track.Transform.LocalScale = new Vector3(3.8f, 0.14f, 1f);
        var trackRenderer = track.AddComponent<SpriteRenderer>();
        (trackRenderer.Sprite, trackRenderer.Color, trackRenderer.SortingOrder) = (white, new Color(0.55f, 0.5f, 0.75f, 1f), 19);
        var start = host.CreateObject("Start", root.Transform);
        // The ends stand at half the track's 3.8 scale on either side, -1.9 and 1.9; a longer
        // track needs both moved.
        start.Transform.LocalPosition = new Vector3(-1.9f, 0f, 0f);
        var end = host.CreateObject("End", root.Transform);
        end.Transform.LocalPosition = new Vector3(1.9f, 0f, 0f);
        var knob = host.CreateObject("Knob", root.Transform);
        knob.AddComponent<CircleCollider2D>().Radius = 0.35f;
        var knobRenderer = knob.AddComponent<SpriteRenderer>();
        (knobRenderer.Sprite, knobRenderer.Color, knobRenderer.SortingOrder) = (RewardSprites.Disc(64), new Color(1f, 0.55f, 0.2f, 1f), 22);
        knob.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1f);
        var bar = knob.AddComponent<ScrollBar>();
        (bar.Knob, bar.StartPoint, bar.EndPoint, bar.Camera) = (knob.Transform, start.Transform, end.Transform, camera);
        // The knob is placed only after the bar has been given its knob and both end points.
        bar.SetPosition(0f);
        return bar;
    }

    private static SceneObject Panel(EngineHost host, Transform parent, string name, Sprite white, Color color)
    {
        // The panel is an object of its own so that its 6.2 by 1.6 scale does not stretch the
        // title, the buttons and the seek bar, which are its siblings under the row.
        var panel = host.CreateObject(name, parent);
        panel.Transform.LocalScale = new Vector3(6.2f, 1.6f, 1f);
        var renderer = panel.AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (white, color, 10);
        return panel;
    }

    /// <summary>The story's letter on a tile; the picture timeline walks it along the hill, a stretch a chapter.</summary>
    private static (Transform Hero, TextRenderer Letter) Hero(EngineHost host, Transform parent)
    {
        var hero = host.CreateObject("Hero", parent);
        hero.Transform.LocalPosition = new Vector3(-6f, -1.6f, 0f);
        // Two movements are kept on separate transforms: the timeline moves Hero, while the hop
        // moves Body below it. Put on one object, they would overwrite each other's position. The
        // butterfly hangs from Hero, so it follows the walk but not the hop.
        var body = host.CreateObject("Body", hero.Transform);
        ShellViews.Picture(host, "Tile", body.Transform, "Pictures/ui/letter_tile", 150f, -40);
        var letter = host.CreateObject("Letter", body.Transform);
        var text = letter.AddComponent<TextRenderer>();
        (text.Text, text.FontSize, text.Color, text.Alignment, text.WordWrap, text.SortingOrder) = ("А", 1f, Ink, TextAlignment.MiddleCenter, false, -39);
        // The shortest pause must not be 0, because SimpleTweenController then plays a single turn
        // even with the loop switched on.
        var jump = body.AddComponent<SimpleJumpController>();
        (jump.InfiniteLoopWithDelay, jump.RandomDelayRange, jump.JumpPower) = (true, new Vector2(0.6f, 1.6f), 0.35f);
        var friend = host.CreateObject("Butterfly", hero.Transform);
        friend.Transform.LocalPosition = new Vector3(0.9f, 1.2f, 0f);
        ShellViews.Picture(host, "Picture", friend.Transform, "Pictures/words/butterfly", 110f, -38);
        // This controller puts its pause inside the sequence, so the butterfly waits 0.2 to 0.8
        // seconds within the turn and then rocks both ways.
        var rock = friend.AddComponent<SimpleRotationController>();
        (rock.InfiniteLoopWithDelay, rock.RandomDelayRange) = (true, new Vector2(0.2f, 0.8f));
        return (hero.Transform, text);
    }

    /// <summary>
    /// Makes one clip for each neighbouring pair of positions, so five positions give four
    /// stretches. Only x is animated, and the hero's height stays as Hero set it.
    /// </summary>
    private static TimelineAsset Walk(Transform hero, PlayableDirector director)
    {
        var timeline = new TimelineAsset("AudiobookPicture");
        var track = timeline.CreateTrack<AnimationTrack>("Hero");
        director.SetGenericBinding(track, hero.SceneObject);
        // Each stretch starts where the one before ended, so the letter does not jump between
        // chapters: the first goes from -6.2 to -5, the second from -5 to -3.2, and the fourth
        // walks back from -1.6 to -5.6.
        float[] xs = [-6.2f, -5f, -3.2f, -1.6f, -5.6f];
        for (var i = 0; i < xs.Length - 1; i++)
        {
            var clip = new AnimationClip($"chapter {i + 1}") { Length = AudiobookConfig.ChapterSeconds };
            clip.SetCurve<Transform>(string.Empty, "LocalPosition.x", AnimationCurve.EaseInOut(0f, xs[i], AudiobookConfig.ChapterSeconds, xs[i + 1]));
            // Clip i starts at i chapter lengths and lasts exactly one, so the clips meet without
            // a gap or an overlap.
            track.CreateClip(clip, i * AudiobookConfig.ChapterSeconds);
        }

        // The clips end after four chapter lengths, and the fixed duration runs one length beyond
        // them.
        timeline.FixedDuration = 5 * AudiobookConfig.ChapterSeconds;
        return timeline;
    }

    private static void Decorations(EngineHost host, Transform parent)
    {
        var stars = new[] { new Vector3(-5.5f, 4f, 0f), new Vector3(-2.8f, 4.4f, 0f), new Vector3(-0.9f, 3.6f, 0f), new Vector3(-4f, 3.1f, 0f) };
        // The index sets the size as well as the name: the stars measure 60, 70, 80 and 90 pixels.
        foreach (var (at, i) in stars.Select((a, i) => (a, i)))
        {
            var star = host.CreateObject($"Star{i}", parent);
            star.Transform.Position = at;
            ShellViews.Picture(host, "Picture", star.Transform, "Pictures/ui/star", 60f + (i * 10f), -80);
            // With the default time of 0.3 seconds each way, a star swells to 1.35 times its size
            // and back in 0.6 seconds, after a pause of 0.4 to 2.5 seconds.
            var twinkle = star.AddComponent<SimplePunchingController>();
            (twinkle.InfiniteLoopWithDelay, twinkle.RandomDelayRange, twinkle.PunchPower) = (true, new Vector2(0.4f, 2.5f), 0.35f);
        }

        var cloud = host.CreateObject("Cloud", parent);
        cloud.Transform.Position = new Vector3(-3f, 2.6f, 0f);
        // Order -85 puts the cloud in front of the backdrop at -100 but behind the stars, at -82
        // and -80.
        ShellViews.Picture(host, "Picture", cloud.Transform, "Pictures/rewards/theatre/cloud", 220f, -85);
        var drift = cloud.AddComponent<SimpleMoveController>();
        (drift.Speed, drift.LeftBorder, drift.RightBorder) = (0.3f, -11f, 1f);

        var snow = host.CreateObject("Snow", parent);
        var shower = snow.AddComponent<SnowShowerController>();
        // Snow is bounded to the picture's side: -9.6 is the left edge of a 1920 pixel wide screen
        // at 100 pixels a unit, and 0 is its middle.
        shower.BorderLeft = Point(host, "SnowLeft", snow.Transform, new Vector3(-9.6f, 5.8f, 0f));
        shower.BorderRight = Point(host, "SnowRight", snow.Transform, new Vector3(0f, 5.8f, 0f));
        shower.BorderBottom = Point(host, "SnowBottom", snow.Transform, new Vector3(0f, -5.8f, 0f));
        var flake = host.CreateTemplate("Snowflake");
        flake.Transform.LocalScale = new Vector3(0.12f, 0.12f, 1f);
        // Order -30 lets the flakes fall in front of the hero and the bear, whose parts lie
        // between -40 and -34, and behind the chapter panels at 10.
        var flakeRenderer = flake.AddComponent<SpriteRenderer>();
        (flakeRenderer.Sprite, flakeRenderer.SortingOrder) = (RewardSprites.Disc(32), -30);
        flake.AddComponent<FallingSnowflakeController>();
        shower.Prefabs.Add(flake);
    }

    private static RewardNotice Notice(EngineHost host)
    {
        var root = host.CreateObject("LockedRewardNotice");
        root.Transform.Position = new Vector3(-3.5f, -3.6f, -3f);
        // The pictures hang under Look while the component sits on the root, so the look can be
        // switched off without switching off the notice. Orders 500 and 501 keep it above the
        // rows, whose highest is the knob at 22.
        var look = host.CreateObject("Look", root.Transform);
        ShellViews.Picture(host, "Bubble", look.Transform, "Pictures/ui/dialog_panel", 260f, 500);
        ShellViews.Picture(host, "Lock", look.Transform, LockPicture, 150f, 501);
        var notice = root.AddComponent<RewardNotice>();
        notice.Look = look;
        return notice;
    }

    private static Transform Point(EngineHost host, string name, Transform parent, Vector3 at)
    {
        var point = host.CreateObject(name, parent);
        // The world position is set, so the point lands at the given place wherever its parent
        // stands.
        point.Transform.Position = at;
        return point.Transform;
    }
}
