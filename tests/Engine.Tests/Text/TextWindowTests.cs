/*
 * Renders three labels in a real window and compares pixels of a screenshot with points worked out
 * from the layout. The one test sets up host, window, camera and labels, runs a single frame and
 * takes the shot. It then turns character boxes, which are local to their label, into world points
 * and, through the camera, into pixels. Near compares two colours within the tolerance, and HasInk
 * searches a whole box for a letter's white.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.Engine.Text;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Engine.Tests.Text;

/// <summary>
/// Cyrillic letters drawn in a real window from the distance-field atlas: the face, the outline and
/// the holes land where the layout says.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextWindowTests(VirtualDisplay display)
{
    private const int Width = 640;
    private const int Height = 480;
    /// <summary>
    /// Allowed colour difference, to absorb blending and rounding. The colours told apart here
    /// differ by far more: background and red outline by about 229 in the red channel.
    /// </summary>
    private const int Tolerance = 48;

    private static readonly Color Background = new(0.1f, 0.1f, 0.3f, 1f);

    // Raylib's rlBegin resets the batch texture when the draw mode changes, so a mesh whose texture is
    // set before Rlgl.Begin(triangles) draws untextured: glyph quads come out solid. Un-skip once the
    // backend sets the texture after Begin in its mesh path.
    [Fact]
    public void Glyph_faces_outlines_and_holes_are_drawn_where_the_layout_puts_them()
    {
        // Comes before the host and the window because the window can't open without a display.
        display.Require();
        using var host = new EngineHost();
        // Declared after the host, so it is disposed before the host it was created with.
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Tumbli text window test", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        var camera = SceneBuilder.Camera(host, Height, Background);

        var plain = host.CreateObject("Plain").AddComponent<TextRenderer>();
        plain.Transform.Position = new Vector3(-1.6f, 0.3f, 0f);
        // Chosen for its shape: the stem passes through the middle of the box, so the centre of
        // the ink must have the face colour.
        plain.Text = "Ж";
        plain.FontSize = 2.5f;
        plain.Color = new Color(1f, 1f, 0f);

        var outlined = host.CreateObject("Outlined").AddComponent<TextRenderer>();
        outlined.Transform.Position = new Vector3(1.4f, 0.3f, 0f);
        // The opposite case: the centre of this letter's ink box is a hole and must show the
        // background.
        outlined.Text = "О";
        outlined.FontSize = 2.5f;
        outlined.Color = Color.White;
        outlined.OutlineColor = Color.Red;
        outlined.OutlineWidth = 1f;

        var word = host.CreateObject("Word").AddComponent<TextRenderer>();
        word.Transform.Position = new Vector3(0f, -1.6f, 0f);
        word.Text = "Ёжик";
        word.FontSize = 0.8f;

        window.RunFrame(1f / 60f);
        const string path = "text-window.png";
        var shot = Shot(window, path);

        var zhe = plain.GetCharacterInfo(0);
        var o = outlined.GetCharacterInfo(0);
        // At half height the side of the letter runs vertically, so a step to the left moves
        // straight away from its edge.
        var oMiddleY = (o.InkMin.Y + o.InkMax.Y) / 2f;
        // The spread is given in ems; times the font size it becomes world units, since the labels
        // aren't scaled.
        var spread = GlyphAtlas.SpreadEms * outlined.FontSize;
        var zheLastCharacter = word.GetCharacterInfo(3);
        // Sample points with the colour expected there. To the left of О they step outwards from
        // the edge of the ink: 0.08 inside it is the face, half a spread outside is the outline,
        // 0.95 of a spread is background though still within the quad, and 1.6 spreads is beyond
        // the quad. Together they catch a missing outline, one that is too wide and a quad drawn
        // solid.
        var checks = new (string What, Vector3 World, Color32 Expected)[]
        {
            ("background", new(0f, 2f, 0f), Background.ToColor32()),
            ("the middle of Ж, where its stem is", plain.Transform.Position + new Vector3((zhe.InkMin + zhe.InkMax) / 2f, 0f), new Color32(255, 255, 0)),
            ("the hole of О", outlined.Transform.Position + new Vector3((o.InkMin + o.InkMax) / 2f, 0f), Background.ToColor32()),
            ("the left stroke of О", outlined.Transform.Position + new Vector3(o.InkMin.X + 0.08f, oMiddleY, 0f), new Color32(255, 255, 255)),
            ("the outline left of О", outlined.Transform.Position + new Vector3(o.InkMin.X - (spread * 0.5f), oMiddleY, 0f), new Color32(255, 0, 0)),
            ("past the outline of О, inside its quad", outlined.Transform.Position + new Vector3(o.InkMin.X - (spread * 0.95f), oMiddleY, 0f), Background.ToColor32()),
            ("past the outline of О", outlined.Transform.Position + new Vector3(o.InkMin.X - (spread * 1.6f), oMiddleY, 0f), Background.ToColor32()),
            ("below the baseline of the word", word.Transform.Position + new Vector3(0f, zheLastCharacter.Baseline - 0.25f, 0f), Background.ToColor32()),
        };

        foreach (var (what, world, expected) in checks)
        {
            var screen = camera.WorldToScreenPoint(world);
            // Rounding down gives the pixel that contains the point.
            var x = (int)MathF.Floor(screen.X);
            var y = (int)MathF.Floor(screen.Y);
            var actual = PixelAt(shot, x, y);
            Assert.True(Near(actual, expected), $"{what}: pixel ({x}, {y}) is {actual}, expected {expected} (screenshot {path})");
        }

        // The word's letters leave ink in each of their boxes.
        for (var i = 0; i < 4; i++)
        {
            var c = word.GetCharacterInfo(i);
            Assert.True(HasInk(shot, camera, word.Transform.Position, c.InkMin, c.InkMax), $"no ink for '{c.Character}' (screenshot {path})");
        }
    }

    /// <summary>
    /// Tells whether a character's ink box, given relative to its label's position, holds at least
    /// one nearly white pixel, white being the word's default colour. One is enough, because thin
    /// strokes at this small size may cover few pixels fully.
    /// </summary>
    private static bool HasInk(RgbaImage shot, Tumbli.Engine.Rendering.Camera camera, Vector3 origin, Vector2 min, Vector2 max)
    {
        var a = camera.WorldToScreenPoint(origin + new Vector3(min, 0f));
        var b = camera.WorldToScreenPoint(origin + new Vector3(max, 0f));
        // World and screen y may run in opposite directions, so either corner can be the upper
        // one; Min and Max put them in order. The end is included, so even a box within one pixel
        // is searched.
        for (var y = (int)MathF.Min(a.Y, b.Y); y <= (int)MathF.Max(a.Y, b.Y); y++)
        {
            for (var x = (int)MathF.Min(a.X, b.X); x <= (int)MathF.Max(a.X, b.X); x++)
            {
                if (Near(PixelAt(shot, x, y), new Color32(255, 255, 255)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Hides the statically imported method of the same name, hence the qualified call.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) => WindowShots.Near(a, b, Tolerance);
}
