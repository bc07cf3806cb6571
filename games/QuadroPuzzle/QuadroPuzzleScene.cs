/*
 * Builds the quarter game's scene in code. Build makes the live objects first (pieces area,
 * background root, letter, word and cloud) and gathers them in one QuadroPuzzleManagerArgs, then
 * makes two templates, the space background and a single quarter, for copies to be made from
 * later. All of it goes to the installer, and the scenario is added last. Each private helper
 * creates one object with its children, wires its components together and returns the part the
 * caller needs. Places and sizes come from the shared Layout, and drawing order from offsets
 * within SortingBands.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using EduTumbli.GameCore.TextHighlight;
using EduTumbli.Shared;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>
/// The quarter scene of the theme "space": the starry sky, the picture's square (under its cloud at
/// first) right of the middle, the letter on the left and the word's place below the picture, all
/// inside the 4:3 screen. Positions are world units from the screen's middle (a unit is 100
/// reference pixels).
/// </summary>
public static class QuadroPuzzleScene
{
    public const string Name = "QuadroPuzzle";
    public const string Theme = "space";
    /// <summary>
    /// Ends with a slash because picture names are appended to it directly.
    /// </summary>
    public const string Pictures = "Pictures/games/quadropuzzle/";

    /// <summary>The backgrounds the word's picture is laid on, one a run in turn.</summary>
    public static readonly string[] PuzzleBackgrounds = [Pictures + "panel_1", Pictures + "panel_2", Pictures + "panel_3"];

    /// <summary>The quarters of the picture, each turned by a tap, with their shade and sparkles.</summary>
    private const int PieceOrder = SortingBands.Pieces;

    /// <summary>
    /// Sits above a quarter's own layers, which reach Pieces + 3 with the sparkles, and below the
    /// cloud, which starts at Pieces + 10.
    /// </summary>
    private const int LetterOrder = SortingBands.Pieces + 5;

    /// <summary>The cloud over the picture's quarters, one puff a quarter, with the puff it clears in.</summary>
    private const int CloudOrder = SortingBands.Pieces + 10;

    private static readonly QuadroPuzzleLayout Layout = new();

    public static void Build(Scene scene) => Build(scene, new QuadroPuzzleSettings());

    public static void Build(Scene scene, QuadroPuzzleSettings settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(settings);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var area = host.CreateObject("PiecesArea");
        area.Transform.Position = Layout.PicturePosition;
        var container = area.AddComponent<QuadroPuzzlePiecesContainer>();
        // Must be the same side that PieceTemplate and Cloud halve, so that the whole picture
        // covers exactly the area of its four quarters when it takes their place.
        container.Side = Layout.PictureSide;
        // Starts without a sprite. The container's Init gives it one and hides it, and
        // MoveAndDance shows it again, so it can share the quarters' sorting order.
        var whole = host.CreateObject("Picture", area.Transform).AddComponent<SpriteRenderer>();
        whole.SortingOrder = PieceOrder;
        container.PiecesImage = whole;
        var args = new QuadroPuzzleManagerArgs(host.CreateObject("Background").Transform, Letter(host), FinalWord(host), Cloud(host), container);
        var theme = new TapSymbolTypeSettings(Theme, BackgroundTemplate(host));
        stage.Install(new QuadroPuzzleInstaller(args, theme, settings, new TapSymbolSoundSettings(), PuzzleBackgrounds, PieceTemplate(host), Name));
        // The scenario gets its manager by injection and throws when the manager is read without
        // it, so the installer goes in first.
        stage.AddScenario<QuadroPuzzleScenario>();
    }

    private static SceneObject BackgroundTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("SpaceBackground");
        ShellViews.Picture(host, "Sky", root.Transform, Pictures + "background", 1920f, SortingBands.Backdrop, 1920f);
        var background = root.AddComponent<TapSymbolBackground>();
        background.StarsPerCount = Layout.StarsPerCount;
        background.Stars = [.. Layout.Stars.Select((at, i) =>
        {
            var star = host.CreateObject("Star" + (i + 1), root.Transform);
            star.Transform.LocalPosition = at;
            // The size cycles through three steps by index: stars 1, 2 and 3 get the base size,
            // one step more and two steps more, and star 4 is back at the base.
            ShellViews.Picture(host, "Picture", star.Transform, Pictures + "star", Layout.StarPixels + (i % 3 * Layout.StarPixelsStep), SortingBands.Decor);
            return star.Transform;
        })];
        return root;
    }

    private static QuadroPuzzleLetter Letter(EngineHost host)
    {
        var root = host.CreateObject("Letter");
        root.Transform.Position = Layout.LetterPosition;
        var text = root.AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder) = (Layout.LetterSize, Layout.LetterColor, LetterOrder);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (GamePalette.Ink, Layout.TextOutline);
        // The tap area is set by the layout and not measured from the text, so a narrow letter is
        // as easy to hit as a wide one.
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.IsTrigger) = (Layout.LetterTapArea, true);
        var letter = root.AddComponent<QuadroPuzzleLetter>();
        letter.Text = text;
        return letter;
    }

    private static QuadroPuzzleFinalWord FinalWord(EngineHost host)
    {
        var root = host.CreateObject("FinalWord");
        root.Transform.Position = Layout.WordPosition;
        var text = root.AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder, text.RichText) = (Layout.WordSize, Color.White, SortingBands.Overlay, true);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (GamePalette.Ink, Layout.TextOutline);
        var animator = root.AddComponent<TextCharactersAnimator>();
        // The {0} marks where the highlighted text goes. The colour tag depends on RichText being
        // switched on for the renderer above.
        animator.HighlightPattern = "<color=#FFE45C>{0}</color>";
        (animator.BlendEase, animator.WaveEase) = (AnimationCurve.Linear(0f, 0f, 1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 1f));

        // Every letter of the word shows whole and level; the round's letter stands a little taller.
        (animator.BlendMin, animator.BlendMax, animator.Blend) = (1f, 1f, 1f);
        (animator.WaveScale, animator.WaveOffset) = (Vector2.One, Vector2.Zero);
        (animator.HighlightScale, animator.HighlightOffset) = (Layout.WordLetterScale, Vector2.Zero);
        var word = root.AddComponent<QuadroPuzzleFinalWord>();
        word.TextAnimator = animator;
        return word;
    }

    /// <summary>Four puffs of cloud, one over each quarter, each cleared by a tap.</summary>
    private static QuadroPuzzleCloud Cloud(EngineHost host)
    {
        var root = host.CreateObject("Cloud");
        root.Transform.Position = Layout.PicturePosition;
        var cloud = root.AddComponent<QuadroPuzzleCloud>();
        // Half the picture's side, which is the full side of one quarter. For a picture 6 units
        // across this is 3.
        var quarter = Layout.PictureSide / 2f;
        // Same order as the quarter ids: bottom left, bottom right, top left, top right. Keep the
        // two in step, so that a cloud part's index names the quarter under it.
        Vector2[] corners = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];
        cloud.Parts = [.. corners.Select((c, i) =>
        {
            var part = host.CreateObject("CloudPart" + (i + 1), root.Transform);
            // A quarter's centre lies half its side from the middle on both axes. With a quarter
            // of 3 units the first part sits at (-1.5, -1.5) and the last at (1.5, 1.5).
            part.Transform.LocalPosition = new Vector3(c * (quarter / 2f), 0f);
            var collider = part.AddComponent<BoxCollider2D>();
            (collider.Size, collider.IsTrigger) = (new Vector2(quarter), true);
            var picture = ShellViews.Picture(host, "Picture", part.Transform, Pictures + "cloud_part", quarter * Layout.CloudPixelsPerUnit, CloudOrder + i);
            // Mirrors the one cloud picture to suit each corner: bottom left (-1, -1) gives (1, 1)
            // and stays as drawn, bottom right gives (-1, 1) and flips sideways, top right flips
            // both ways. Multiplying keeps the scale the picture already has, and since only this
            // child is scaled, the collider and the puff are not mirrored.
            picture.Transform.LocalScale *= new Vector3(-c.X, -c.Y, 1f);
            var mask = part.AddComponent<QuadroPuzzleCloudMask>();
            (mask.Collider, mask.Picture) = (collider, picture.SceneObject);
            // The parts take CloudOrder to CloudOrder + 3, so + 8 puts every puff in front of all
            // four, neighbours included.
            var puff = Burst(host.CreateObject("Puff", part.Transform), Layout.CloudPuffDrops, CloudOrder + 8, Color.White, Layout.CloudPuffColor);
            mask.Particles = puff;
            return mask;
        })];
        cloud.TutorialTransform = cloud.Parts[0].Transform;
        return cloud;
    }

    private static QuadroPuzzlePiece PieceTemplate(EngineHost host)
    {
        var side = Layout.PictureSide / 2f;
        var root = host.CreateTemplate("Piece");
        // The collider and the sparkles belong to the root, while the picture and shade hang under
        // View, which is the RotateTarget. A turn therefore spins only what is seen, and the tap
        // area stays square to the screen.
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.IsTrigger) = (new Vector2(side * Layout.PieceTapShare), true);
        var view = host.CreateObject("View", root.Transform);
        var picture = host.CreateObject("Picture", view.Transform).AddComponent<SpriteRenderer>();
        picture.SortingOrder = PieceOrder;
        // Lies one order above the picture and covers the whole quarter, so that its tint darkens
        // the picture beneath. Being under View, it turns along with it.
        var shade = host.CreateObject("Blackout", view.Transform).AddComponent<SpriteRenderer>();
        (shade.Sprite, shade.SortingOrder) = (Square(side), PieceOrder + 1);
        var sparkle = Burst(host.CreateObject("Sparkle", root.Transform), Layout.PieceSparkles, PieceOrder + 3, Layout.SparkleColor, Color.White);
        var piece = root.AddComponent<QuadroPuzzlePiece>();
        (piece.RotateTarget, piece.Picture, piece.Blackout, piece.Collider) = (view.Transform, picture, shade, collider);
        (piece.CorrectPositionParticles, piece.Side) = (sparkle, side);
        return piece;
    }

    /// <summary>A plain white square <paramref name="side"/> world units across, for a tint to colour.</summary>
    private static Sprite Square(float side)
    {
        var texture = new Texture2D(4, 4) { Name = "QuadroPuzzleShade" };
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        // Pixels per unit is the texture's 4 pixels divided by the wanted side, so the sprite
        // comes out at that side whatever the texture size: for 3 units, 4 / (4 / 3) = 3. A side
        // of zero has no valid result.
        return Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 4f / side);
    }

    /// <summary>A puff of round drops in two colours, played on demand.</summary>
    private static ParticleSystem Burst(SceneObject obj, int count, int order, Color from, Color to)
    {
        // With no looping and a rate of zero, the single burst at time 0 is the only source of
        // drops, so one play releases one puff. World space leaves the drops where they fly even
        // if their object moves.
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.SimulationSpace, system.Duration) = (false, 0f, ParticleSimulationSpace.World, Layout.BurstSeconds);
        (system.GravityModifier, system.Shape, system.ShapeRadius) = (Layout.BurstGravity, ParticleShape.Circle, Layout.BurstRadius);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (Layout.BurstLifetime, Layout.BurstSpeed, Layout.BurstSize);
        system.StartColor = new MinMaxColor(from, to);
        // Each drop shrinks steadily to a fifth of its starting size over its life.
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        system.Bursts.Add(new ParticleBurst(0f, count));
        // Without this the puff would go off as soon as its object became active, before any tap.
        system.PlayOnActivation = false;
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (StrokeSprites.Of(obj.Host).Dot(1f), order);
        return system;
    }
}
