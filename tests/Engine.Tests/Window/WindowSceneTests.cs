/*
 * Builds one scene with a sliced sprite, a coloured mesh, a masked sprite and a text label, draws
 * a single frame and judges it from one screenshot. Expected colours are listed by world position,
 * and the camera turns each position into a pixel of the shot. The text has no fixed pixel to
 * test, so CountNear counts white pixels within its bounds and in a strip beside them.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;
using Tumbli.Engine.Text;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Engine.Tests.Window;

/// <summary>
/// Draws a scene in a real window (a virtual screen when there is no display), saves a screenshot
/// and checks pixels at known places. The screenshot is kept under the test output folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSceneTests(VirtualDisplay display)
{
    private const int Width = 640;
    private const int Height = 480;
    /// <summary>
    /// Passed to every colour comparison in this class through the two-argument Near. White and the
    /// dark blue background differ by far more than this in each channel, so the ink count cannot
    /// take one for the other.
    /// </summary>
    private const int Tolerance = 40;

    private static readonly Color Background = new(0.1f, 0.1f, 0.3f, 1f);

    [Fact]
    public void Sliced_sprite_vertex_coloured_mesh_masked_sprite_and_Cyrillic_text_are_drawn_where_the_camera_puts_them()
    {
        display.Require();
        using var host = new EngineHost();
        // The using declarations dispose in reverse order, so the window is closed before the host
        // it was built on.
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Tumbli window test", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        var camera = SceneBuilder.Camera(host, Height, Background);

        // Sliced: a 32 px square with an 8 px red border around green, stretched to 3 x 1 units.
        var sliced = host.CreateObject("Sliced").AddComponent<SpriteRenderer>();
        sliced.Transform.Position = new Vector3(-1.4f, 1.1f, 0f);
        // The border vector matches the 8 px red frame painted into the texture, so the slices
        // fall exactly where red meets green.
        sliced.Sprite = Sprite.Create(TestTextures.Bordered(32, 8, new Color32(255, 0, 0), new Color32(0, 255, 0)), new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 100f, new Vector4(8, 8, 8, 8));
        sliced.DrawMode = SpriteDrawMode.Sliced;
        sliced.Size = new Vector2(3f, 1f);

        // Mesh: a 1.5-unit quad with a colour per corner.
        var meshObject = host.CreateObject("Mesh");
        meshObject.Transform.Position = new Vector3(1.6f, 1.1f, 0f);
        // Colours pair with vertices by index, going lower left, lower right, upper right, upper
        // left. Both triangles run clockwise as seen with x to the right and y up, and share the
        // diagonal from corner 0 to corner 2.
        meshObject.AddComponent<MeshFilter>().SharedMesh = new Mesh
        {
            Vertices = [new(-0.75f, -0.75f, 0f), new(0.75f, -0.75f, 0f), new(0.75f, 0.75f, 0f), new(-0.75f, 0.75f, 0f)],
            Colors = [Color.Red, Color.Green, Color.Blue, Color.White],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        meshObject.AddComponent<MeshRenderer>();

        // Masked: a yellow 2-unit square shown only inside a disc mask of 1.6 units.
        var mask = host.CreateObject("Mask").AddComponent<SpriteMask>();
        mask.Transform.Position = new Vector3(-1.4f, -1.2f, 0f);
        mask.Sprite = Sprite.Create(TestTextures.Disc(160));
        var masked = host.CreateObject("Masked").AddComponent<SpriteRenderer>();
        // Sharing the mask's centre leaves the square's corners outside the disc, whose radius is
        // 0.8 against the square's half width of 1.
        masked.Transform.Position = mask.Transform.Position;
        masked.Sprite = Sprite.Create(TestTextures.Solid(200, 200, new Color32(255, 255, 0)));
        masked.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        // Text: a white Cyrillic word in the lower right.
        var label = host.CreateObject("Label").AddComponent<TextRenderer>();
        label.Transform.Position = new Vector3(1.6f, -1.2f, 0f);
        label.Text = "Ёжик";
        label.FontSize = 0.8f;
        label.Color = Color.White;

        window.RunFrame(1f / 60f);
        const string path = "window-scene.png";
        var shot = Shot(window, path);
        // The camera's screen points are used directly as pixel indices below, which holds only if
        // the shot has the window's size.
        Assert.Equal(Width, shot.Width);
        Assert.Equal(Height, shot.Height);

        // The pixel offset moves a point off an edge into the shape, with screen y growing
        // downwards: (3, -3) goes right and up from a lower-left corner. The point 1.3 units right
        // of the sliced centre tells slicing from plain scaling, which would widen the border to 8
        // / 32 * 3 = 0.75 units and make it red there. The cut corner of the masked square lies
        // about 1.34 units from the centre, beyond the disc's 0.8.
        var checks = new (string What, Vector3 World, Vector2 OffsetPixels, Color32 Expected)[]
        {
            ("background", new(0f, 0f, 0f), default, Background.ToColor32()),
            ("sliced centre", sliced.Transform.Position, default, new Color32(0, 255, 0)),
            ("sliced stretched centre near its right end", sliced.Transform.Position + new Vector3(1.3f, 0f, 0f), default, new Color32(0, 255, 0)),
            ("sliced left border keeps 8 px", sliced.Transform.Position + new Vector3(-1.5f, 0f, 0f), new(4f, 0f), new Color32(255, 0, 0)),
            ("sliced top border keeps 8 px", sliced.Transform.Position + new Vector3(0f, 0.5f, 0f), new(0f, 4f), new Color32(255, 0, 0)),
            ("mesh lower-left corner is red", meshObject.Transform.Position + new Vector3(-0.75f, -0.75f, 0f), new(3f, -3f), new Color32(255, 0, 0)),
            ("mesh lower-right corner is green", meshObject.Transform.Position + new Vector3(0.75f, -0.75f, 0f), new(-3f, -3f), new Color32(0, 255, 0)),
            ("mesh upper-right corner is blue", meshObject.Transform.Position + new Vector3(0.75f, 0.75f, 0f), new(-3f, 3f), new Color32(0, 0, 255)),
            ("mesh upper-left corner is white", meshObject.Transform.Position + new Vector3(-0.75f, 0.75f, 0f), new(3f, 3f), new Color32(255, 255, 255)),
            ("masked sprite inside the disc", mask.Transform.Position, default, new Color32(255, 255, 0)),
            ("masked sprite cut outside the disc", mask.Transform.Position + new Vector3(-0.95f, 0.95f, 0f), default, Background.ToColor32()),
        };

        foreach (var (what, world, offset, expected) in checks)
        {
            var screen = camera.WorldToScreenPoint(world);
            var x = (int)MathF.Floor(screen.X + offset.X);
            var y = (int)MathF.Floor(screen.Y + offset.Y);
            var actual = PixelAt(shot, x, y);
            Assert.True(Near(actual, expected), $"{what}: pixel ({x}, {y}) is {actual}, expected {expected} (screenshot {path})");
        }

        // The word's ink: white pixels inside its bounds, none in the empty strip right of it.
        var bounds = label.Bounds;
        var inkInside = CountNear(shot, camera, bounds.Min, bounds.Max, new Color32(255, 255, 255));
        Assert.True(inkInside > 150, $"the text left only {inkInside} white pixels (screenshot {path})");
        // The strip starts 0.1 units past the bounds, clear of soft glyph edges, and is 0.3 units
        // wide and as tall as the text.
        var right = new Vector3(bounds.Max.X + 0.1f, bounds.Min.Y, 0f);
        Assert.Equal(0, CountNear(shot, camera, right, right + new Vector3(0.3f, bounds.Size.Y, 0f), new Color32(255, 255, 255)));
    }

    /// <summary>
    /// Counts the pixels near a colour in the screen rectangle between two world corners. The upper
    /// world corner has the smaller screen y, so the loops order the ends with Min and Max; the far
    /// end is excluded, and positions outside the shot are skipped before PixelAt is called.
    /// </summary>
    private static int CountNear(RgbaImage shot, Camera camera, Vector3 worldMin, Vector3 worldMax, Color32 colour)
    {
        var a = camera.WorldToScreenPoint(worldMin);
        var b = camera.WorldToScreenPoint(worldMax);
        var count = 0;
        for (var y = (int)MathF.Min(a.Y, b.Y); y < (int)MathF.Max(a.Y, b.Y); y++)
        {
            for (var x = (int)MathF.Min(a.X, b.X); x < (int)MathF.Max(a.X, b.X); x++)
            {
                if (x >= 0 && y >= 0 && x < shot.Width && y < shot.Height && Near(PixelAt(shot, x, y), colour))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Hides the Near brought in by the static using, so the call has to name WindowShots to reach
    /// it.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) => WindowShots.Near(a, b, Tolerance);
}
