/*
 * Loads the figure data of one game, lays the figures out in a grid of four columns and three
 * rows, and saves the window as one picture. The test sets up host, window, content, fonts and
 * camera first, then DrawFigure builds a cell and hands each stroke to DrawStroke, which adds the
 * bands, chevrons, start dot and number. Pictures load while frames run, so their renderers are
 * collected and waited for before the shot. Strokes live in figure units under a scaled root,
 * while the marks on them are placed directly in world units.
 */
using System.Globalization;
using System.Numerics;
using EduTumbli.EduGames.CopyBook;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Shell;
using Galvor.Game.LearnWrite;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.App;
using Tumbli.App.Scenes;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Engine.Text;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// A contact sheet of every figure of CopyBook and CopyArt, drawn in a real window from the game's own figure
/// data: each stroke in its own colour over the picture it traces, its number at its start and chevrons along
/// it the way it is drawn. Kept under the test output folder ("content-sheets") for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LineFiguresSheetTests(VirtualDisplay display)
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Columns = 4;
    private const float CellWidth = Width / (float)Columns;
    private const float CellHeight = Height / 3f;
    /// <summary>
    /// Ties world units to window pixels for the camera, the cell scale and World alike, so the
    /// 1280 by 720 window spans 12.8 by 7.2 units.
    /// </summary>
    private const float PixelsPerUnit = 100f;

    private static readonly Color Paper = new(0.97f, 0.96f, 0.92f, 1f);
    private static readonly Color Ink = new(0.17f, 0.17f, 0.23f, 1f);
    private static readonly Color[] StrokeColors =
    [
        new(0.9f, 0.25f, 0.3f, 1f), new(0.2f, 0.5f, 0.95f, 1f), new(0.2f, 0.7f, 0.3f, 1f),
        new(0.95f, 0.6f, 0.1f, 1f), new(0.6f, 0.35f, 0.9f, 1f), new(0.5f, 0.35f, 0.25f, 1f),
    ];

    [Theory]
    [InlineData("CopyBook", 12f)]
    [InlineData("CopyArt", 10.5f)]
    public void Every_figure_is_drawn_with_its_numbered_strokes_and_their_directions(string game, float span)
    {
        display.Require();
        var figures = LineFigureDataReader.Load(GameApp.ContentRoot, game, "ru");
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Figure strokes", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        var content = Galvor.Content.StandardContent.Install(host, GameApp.ContentRoot, null, AppTemplates.Create(host));
        GameFonts.Install(FontLibrary.Of(host), GameApp.ContentRoot);
        var camera = host.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The orthographic size is half the view height, 720 / 200 = 3.6 units, which makes one
        // world unit cover exactly 100 pixels, as World assumes.
        var view = camera.AddComponent<Camera>();
        (view.OrthographicSize, view.BackgroundColor) = (Height / (2f * PixelsPerUnit), Paper);
        var look = new StrokeLook(Ink);
        var pictures = new List<SpriteRenderer>();

        // The scale fits span figure units into a cell less 24 pixels: for CopyBook 296 / 100 / 12
        // gives about 0.247. AddRange also runs the iterator to its end, without which no strokes
        // would be built.
        for (var i = 0; i < figures.Count; i++)
        {
            pictures.AddRange(DrawFigure(host, content, look, figures[i], i, (CellWidth - 24f) / PixelsPerUnit / span));
        }

        // Runs frames until each collected picture has its sprite, giving up after 600 so that a
        // picture that fails to load ends in the assertion below rather than an endless loop.
        for (var frame = 0; frame < 600 && pictures.Any(p => p.Sprite is null); frame++)
        {
            window.RunFrame(FrameSeconds);
        }

        Frames(window, 2);
        Shot(window, Path.Combine("content-sheets", $"figure-strokes-{game.ToLowerInvariant()}.png"));

        // Checked after the shot, so the sheet is already saved for inspection when a count or
        // picture is wrong. Twelve figures fill the 4 by 3 grid exactly.
        Assert.Equal(12, figures.Count);
        Assert.All(pictures, p => Assert.NotNull(p.Sprite));
    }

    /// <summary>
    /// A lazy iterator: it does nothing until enumerated, and the strokes are built only when the
    /// caller asks for more after the picture. It yields at most one renderer, and none for a
    /// figure without a picture.
    /// </summary>
    private static IEnumerable<SpriteRenderer> DrawFigure(EngineHost host, Galvor.Content.ContentLoader content, StrokeLook look, LineFigureDefinition figure, int index, float scale)
    {
        // Integer division picks the row before the multiplication: index 5 gives column 1 and row
        // 1, so the centre is pixel (480, 370). The extra 10 pixels move the figure down to leave
        // room for its label.
        var cell = new Vector2((index % Columns * CellWidth) + (CellWidth / 2f), (index / Columns * CellHeight) + (CellHeight / 2f) + 10f);
        var root = host.CreateObject($"Figure{figure.Figure}");
        root.Transform.Position = World(cell.X, cell.Y);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Label(host, $"{figure.Figure} {figure.Name}", World(cell.X, cell.Y - (CellHeight / 2f) + 4f), 0.17f, Ink);
        if (figure.Picture.Length > 0)
        {
            var picture = ShellViews.Picture(host, "Picture", root.Transform, StrokeLook.Pictures + figure.Picture, 760f, -1);
            picture.Color = new Color(1f, 1f, 1f, 0.55f);
            // Hands the loader to the picture directly, since this test builds its objects without
            // a container to inject them.
            picture.SceneObject.GetComponent<ContentSprite>()!.Inject(content);
            yield return picture;
        }

        for (var s = 0; s < figure.Strokes.Count; s++)
        {
            DrawStroke(host, look, root.Transform, figure.Strokes[s], s, scale);
        }
    }

    private static void DrawStroke(EngineHost host, StrokeLook look, Transform figure, IReadOnlyList<LineFigureSpline> splines, int index, float scale)
    {
        // Colours repeat after six strokes, so the seventh has the first one's colour and is told
        // apart by its number.
        var color = StrokeColors[index % StrokeColors.Length];
        // Holds the world-space curve of each spline in the stroke, in data order; the first entry
        // supplies the start mark, so a stroke needs at least one spline.
        var geometries = new List<GalvorSplineGeometry>();
        foreach (var data in splines)
        {
            var obj = host.CreateObject("Stroke" + (index + 1), figure);
            var spline = obj.AddComponent<GalvorSpline>();
            spline.loop = data.Closed;
            var type = data.Straight ? GalvorSplinePointType.Line : GalvorSplinePointType.Spline;
            spline.SetPoints(data.Points.Select(p => new GalvorSplinePoint(new Vector3(p, 0f), type)));
            obj.AddComponent<MeshFilter>();
            // Later strokes cover earlier ones where they cross. Chevrons at 20, the dot at 21 and
            // labels at 30 stay on top as long as a figure has no more than 20 strokes.
            obj.AddComponent<MeshRenderer>().SortingOrder = index;
            var mesh = obj.AddComponent<SplineSlicedMesh>();
            (mesh.Spline, mesh.Sprite, mesh.Width, mesh.Color) = (spline, look.Band(0.4f), 0.4f, color.WithAlpha(0.85f));
            // Sampled in world space because the marks have no parent and would not inherit the
            // figure's position or scale.
            var geometry = new GalvorSplineGeometry();
            spline.CopyToWorld(geometry);
            geometries.Add(geometry);
        }

        foreach (var geometry in geometries)
        {
            foreach (var u in new[] { 0.3f, 0.75f })
            {
                // The size is multiplied by the scale by hand for the same reason: 0.6 at a scale
                // of 0.247 is about 0.15 units, or 15 pixels.
                Chevron(host, look, geometry.GetPointInfo(u), 0.6f * scale);
            }
        }

        var start = geometries[0].GetPointInfo(0f);
        var dot = host.CreateObject("Start").AddComponent<SpriteRenderer>();
        (dot.Sprite, dot.Color, dot.SortingOrder) = (look.Dot(0.6f * scale), Ink, 21);
        dot.Transform.Position = start.position;
        Label(host, (index + 1).ToString(CultureInfo.InvariantCulture), start.position + new Vector3(-0.13f, 0.13f, 0f), 0.2f, color);
    }

    /// <summary>An arrowhead of two short bars meeting at the point, opening backwards along the stroke.</summary>
    private static void Chevron(EngineHost host, StrokeLook look, GalvorSplinePointInfo at, float size)
    {
        // Normalizing leaves only the direction, so arrow size does not depend on the tangent's
        // length. The side vector is a quarter turn of it: (1, 0) gives (0, 1).
        var forward = Vector3.Normalize(at.tangent);
        var side = new Vector3(-forward.Y, forward.X, 0f);
        foreach (var wing in new[] { side, -side })
        {
            var bar = host.CreateObject("Chevron");
            var spline = bar.AddComponent<GalvorSpline>();
            // Each bar runs from behind the point up to it: heading (1, 0) with size 0.15, the two
            // tails lie at (-0.15, 0.12) and (-0.15, -0.12) from the tip.
            spline.SetPoints([new(at.position - (forward * size) + (wing * size * 0.8f), GalvorSplinePointType.Spline), new(at.position, GalvorSplinePointType.Spline)]);
            bar.AddComponent<MeshFilter>();
            bar.AddComponent<MeshRenderer>().SortingOrder = 20;
            var mesh = bar.AddComponent<SplineSlicedMesh>();
            (mesh.Spline, mesh.Sprite, mesh.Width, mesh.Color) = (spline, look.Band(size * 0.45f), size * 0.45f, Ink);
        }
    }

    private static void Label(EngineHost host, string text, Vector3 position, float size, Color color)
    {
        var label = host.CreateObject("Label " + text).AddComponent<TextRenderer>();
        (label.Text, label.FontSize, label.Color, label.SortingOrder, label.Alignment) = (text, size, color, 30, TextAlignment.MiddleCenter);
        label.Transform.Position = position;
    }

    /// <summary>
    /// Turns window pixels, with y running down from the top left, into world units with y up from
    /// the centre: pixel (0, 0) becomes (-6.4, 3.6).
    /// </summary>
    private static Vector3 World(float x, float y) => new((x - (Width / 2f)) / PixelsPerUnit, ((Height / 2f) - y) / PixelsPerUnit, 0f);
}
