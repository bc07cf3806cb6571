/*
 * Draws an alphabet's letters in a grid, seven to a row, and saves the window as one picture. The
 * test sets up a camera whose scale matches the pixel constants, then DrawLetter places a scaled
 * root in each cell and DrawStroke hangs the strokes under it. Arrows, start dots and labels are
 * placed in world space outside that root, so the letter's scale does not shrink them. World turns
 * sheet pixels into world points for the layout. The only check is that each letter has strokes;
 * the rest is left to the eye.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.Letters;
using Galvor.Game.LearnWrite;
using Galvor.Splines.Core;
using Galvor.Splines;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.Engine.Text;
using Tumbli.Games.Tests.DrawLetter;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// Contact sheets of every letter's strokes, one sheet an alphabet, drawn in a real window: each
/// stroke in its own colour, its number at its start, arrows along it the way it is written. Kept
/// under the test output folder ("content-sheets") for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LetterStrokesSheetTests(VirtualDisplay display)
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Columns = 7;
    private const float PixelsPerUnit = 100f;
    /// <summary>
    /// The cast keeps the fraction: 1280 / 7 is about 182.86 pixels, where whole-number division
    /// would give 182.
    /// </summary>
    private const float CellWidth = Width / (float)Columns;
    private const float CellHeight = 142f;
    private const float LetterPixels = 88f;

    private static readonly Color Paper = new(0.97f, 0.96f, 0.92f, 1f);
    private static readonly Color Ink = new(0.17f, 0.17f, 0.23f, 1f);
    private static readonly Color[] StrokeColors =
    [
        new(0.9f, 0.25f, 0.3f, 1f), new(0.2f, 0.5f, 0.95f, 1f), new(0.2f, 0.7f, 0.3f, 1f),
        new(0.95f, 0.6f, 0.1f, 1f), new(0.6f, 0.35f, 0.9f, 1f), new(0.5f, 0.35f, 0.25f, 1f),
    ];

    public static TheoryData<string> Alphabets => ["Russian", "English"];

    [Theory]
    [MemberData(nameof(Alphabets))]
    public void Every_letter_is_drawn_with_its_numbered_strokes_and_their_directions(string alphabet)
    {
        display.Require();
        // The name picks the letters and, in lower case, ends the sheet's file name; a name other
        // than "Russian" takes the English letters.
        var letters = alphabet == "Russian" ? SheetLetters.Russian : SheetLetters.English;
        var strokes = LetterStrokes.FromJson(SheetLetters.Data(LetterStrokes.Asset));
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Letter strokes", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        var camera = host.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The orthographic size is half the view's height in units: 720 / 200 = 3.6. That makes
        // one unit 100 pixels on the sheet, the scale World counts on, so the window's size must
        // stay fixed.
        var view = camera.AddComponent<Camera>();
        (view.OrthographicSize, view.BackgroundColor) = (Height / (2f * PixelsPerUnit), Paper);
        var sprites = new StrokeSprites();
        // One arrow sprite serves all the strokes; 32 pixels at 32 / 0.22 pixels a unit make it
        // 0.22 units wide, or 22 pixels on the sheet.
        var arrow = Sprite.Create(Arrow(), new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 32f / 0.22f);

        for (var i = 0; i < letters.Count; i++)
        {
            DrawLetter(host, sprites, arrow, letters[i], strokes.Strokes(letters[i]), i);
        }

        Frames(window, 2);
        Shot(window, Path.Combine("content-sheets", $"letter-strokes-{alphabet.ToLowerInvariant()}.png"));

        // Checked after the shot, so the sheet is already saved when this fails.
        Assert.All(letters, l => Assert.NotEmpty(strokes.Strokes(l)));
    }

    private static void DrawLetter(EngineHost host, StrokeSprites sprites, Sprite arrow, string name, IReadOnlyList<StrokePath> paths, int index)
    {
        // The cell's middle in sheet pixels, with 12 pixels left free at the top. Index 8 falls in
        // column 1, row 1, which gives x = 182.86 + 91.43 = 274.29 and y = 142 + 71 + 12 = 225.
        var cell = new Vector2((index % Columns * CellWidth) + (CellWidth / 2f), (index / Columns * CellHeight) + (CellHeight / 2f) + 12f);
        var root = host.CreateObject("Letter " + name);
        root.Transform.Position = World(cell.X, cell.Y);
        // Scales a height of LetterTemplates.Height down or up to 0.88 units, which the camera
        // shows as 88 pixels.
        root.Transform.LocalScale = Vector3.One * (LetterPixels / PixelsPerUnit / LetterTemplates.Height);
        Label(host, name, World(cell.X - (CellWidth / 2f) + 14f, cell.Y - (CellHeight / 2f) + 8f), 0.2f, Ink);
        // One centre is shared by all the strokes of the letter; a centre for each would pull them
        // out of their places relative to one another.
        var centre = LetterTemplates.Centre(paths);
        for (var s = 0; s < paths.Count; s++)
        {
            DrawStroke(host, sprites, arrow, root.Transform, paths[s], centre, s);
        }
    }

    private static void DrawStroke(EngineHost host, StrokeSprites sprites, Sprite arrow, Transform letter, StrokePath path, Vector2 centre, int index)
    {
        // The colours repeat after six strokes: the seventh, index 6, takes the first colour
        // again.
        var color = StrokeColors[index % StrokeColors.Length];
        var stroke = host.CreateObject("Stroke" + (index + 1), letter);
        var spline = stroke.AddComponent<GalvorSpline>();
        spline.SetPoints(LetterTemplates.LocalPoints(path, centre));
        stroke.AddComponent<MeshFilter>();
        // Later strokes lie over earlier ones; arrows at 20, dots at 21 and labels at 30 stay on
        // top as long as a letter has no more than twenty strokes.
        stroke.AddComponent<MeshRenderer>().SortingOrder = index;
        var mesh = stroke.AddComponent<SplineSlicedMesh>();
        (mesh.Spline, mesh.Sprite, mesh.Width, mesh.Color) = (spline, sprites.Stroke(0.45f), 0.45f, color.WithAlpha(0.8f));

        var geometry = new GalvorSplineGeometry();
        // Copied after the points are set and under the scaled root, so the positions and tangents
        // read below are in world space and fit objects that have no parent.
        spline.CopyToWorld(geometry);
        foreach (var u in new[] { 0.4f, 0.85f })
        {
            var info = geometry.GetPointInfo(u);
            var head = host.CreateObject("Arrow").AddComponent<SpriteRenderer>();
            (head.Sprite, head.Color, head.SortingOrder) = (arrow, Ink, 20);
            head.Transform.Position = info.position;
            // The arrow's picture points to +x, so turning it by the tangent's angle aims it along
            // the stroke: a tangent of (0, -1) gives -90 degrees, an arrow pointing down.
            head.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(info.tangent.Y, info.tangent.X));
        }

        var start = geometry.GetPointInfo(0f);
        var dot = host.CreateObject("Start").AddComponent<SpriteRenderer>();
        (dot.Sprite, dot.Color, dot.SortingOrder) = (sprites.Dot(0.16f), color, 21);
        dot.Transform.Position = start.position;
        // The tangent turned a quarter to the left. For a stroke that starts downward, (0, -1),
        // the side is (1, 0), so the number stands 0.17 to the right of the dot and 0.08 above it,
        // clear of the line.
        var side = Vector3.Normalize(new Vector3(-start.tangent.Y, start.tangent.X, 0f));
        Label(host, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), start.position + (side * 0.17f) - (Vector3.Normalize(start.tangent) * 0.08f), 0.2f, color);
    }

    private static void Label(EngineHost host, string text, Vector3 position, float size, Color color)
    {
        var label = host.CreateObject("Label " + text).AddComponent<TextRenderer>();
        (label.Text, label.FontSize, label.Color, label.SortingOrder, label.Alignment) = (text, size, color, 30, TextAlignment.MiddleCenter);
        label.Transform.Position = position;
    }

    private static Texture2D Arrow()
    {
        var texture = new Texture2D(32, 32);
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // A head pointing to +x: inside when |y - 16| is below the remaining length to the tip.
                var inside = x >= 4 && MathF.Abs(y + 0.5f - 16f) <= (28f - x) * 0.55f;
                // At x = 4 the half height is 24 * 0.55 = 13.2, which fills 26 rows; at x = 27 it
                // is 0.55, which leaves only rows 15 and 16 for the tip. The pixels are white so
                // that the renderer's colour tints them.
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, inside ? 1f : 0f));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Sheet pixels count down from the top left while world y goes up, hence the swapped
    /// subtraction: (0, 0) becomes (-6.4, 3.6) and the sheet's middle becomes the origin.
    /// </summary>
    private static Vector3 World(float x, float y) => new((x - (Width / 2f)) / PixelsPerUnit, ((Height / 2f) - y) / PixelsPerUnit, 0f);
}
