/*
 * Builds a small screen in code, runs it in a real window and compares screenshot pixels with the
 * places the layout reports. LayoutScene makes the camera, the scripted pointer and the controls;
 * the test steps frames, turns world points into pixels through the scene's camera and reads the
 * colours there. Expected tile colours come from the same functions that painted the tiles, so
 * index and colour stay in step. Frames are stepped after each scripted gesture before its effect
 * is checked.
 */
using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Input;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.App.Tests.Window;

/// <summary>
/// A world-space screen laid out in a real window at 16:9 and at 4:3: a grid of tiles on the left, a
/// masked scroll strip on the right and a toggle below. Screenshots are kept next to the test binary;
/// pixels are checked where the layout says the elements are, then a scripted drag scrolls the strip
/// and a tap flips the toggle.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LayoutWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// The allowed colour difference. It must stay well below the gaps between colours that a check
    /// has to tell apart: grid tiles step by 80, and Off and On lie 180 apart in red.
    /// </summary>
    private const int Tolerance = 40;

    private static readonly Color Background = new(0.08f, 0.1f, 0.25f, 1f);
    private static readonly Color32 Off = new(220, 40, 40, 255);
    private static readonly Color32 On = new(40, 200, 60, 255);

    [Theory]
    [InlineData(960, 540)]
    [InlineData(800, 600)]
    public void A_screen_lays_out_in_any_window_and_scrolls_and_toggles_under_scripted_input(int width, int height)
    {
        display.Require();
        using var host = new EngineHost();
        // Declared after the host, so it is disposed first and the host outlives the window that
        // draws it.
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Layout window test", Width = width, Height = height, TargetFps = 0, Resizable = false });
        var scene = new LayoutScene(host);
        Frames(window, 2);

        // The size is part of the name, so the two cases do not overwrite each other's
        // screenshots.
        var name = $"layout-{width}x{height}";
        var shot = Shot(window, name + ".png");
        var camera = scene.Camera;

        // The whole reference area shows: the grid's left edge and the strip's right edge are inside the window.
        var gridInfo = scene.Grid.GetRectInfo();
        var stripInfo = scene.Window.GetRectInfo();
        // The left fifth of the window, 192 pixels at 960 wide and 160 at 800; a negative X would
        // mean the grid's edge is cut off.
        Assert.InRange(camera.WorldToScreenPoint(gridInfo.GetWorldAlignPoint(0f, 0.5f)).X, 0f, width * 0.2f);
        Assert.InRange(camera.WorldToScreenPoint(stripInfo.GetWorldAlignPoint(1f, 0.5f)).X, width * 0.8f, width);

        for (var i = 0; i < scene.Tiles.Count; i++)
        {
            AssertPixel(shot, camera, scene.Tiles[i].GetRectInfo().GetWorldAlignPoint(0.5f, 0.5f), LayoutScene.TileColour(i), $"{name}: grid tile {i}");
        }

        // A point 150 units into the 1000-unit strip, inside the first 250-unit cell while nothing
        // is scrolled. The same point is read again after the drag.
        var probe = stripInfo.GetWorldAlignPoint(0.15f, 0.5f);
        AssertPixel(shot, camera, probe, LayoutScene.StripColour(0), $"{name}: first strip tile");
        // The content is 2500 units wide in a 1000-unit window, so without the mask a cell would
        // be drawn just right of the edge instead of the background.
        AssertPixel(shot, camera, stripInfo.GetWorldAlignPoint(1f, 0.5f) + new Vector3(0.3f, 0f, 0f), Background.ToColor32(), $"{name}: the strip is cut at the window");
        AssertPixel(shot, camera, scene.Toggle.GetRectInfo().Position, Off, $"{name}: toggle off");

        // Drag the strip to the left by half its window, then let it settle.
        var from = ScreenOf(camera, stripInfo.GetWorldAlignPoint(0.8f, 0.5f));
        // From 0.8 to 0.3 of the window is 500 units to the left. Both ends are taken from the
        // layout, so the gesture covers the same part of the strip at either window size.
        var to = ScreenOf(camera, stripInfo.GetWorldAlignPoint(0.3f, 0.5f));
        scene.Pointer.Drag(from, to, 12).Wait().Leave();
        Frames(window, 90);

        // The position goes negative as the content moves left. The limit is looser than the 500
        // units dragged, so the exact resting place does not matter.
        Assert.True(scene.Scroll.ScrollPosition < -300f, $"the strip scrolled to {scene.Scroll.ScrollPosition}");
        var scrolled = Shot(window, name + "-scrolled.png");
        // Works out which cell lies under the probe from where the strip really stopped. At a
        // position of -500 it is (500 + 150) / 250 = 2.6, cut to cell 2.
        var shownTile = (int)((-scene.Scroll.ScrollPosition + (0.15f * 1000f)) / LayoutScene.StripCell);
        AssertPixel(scrolled, camera, probe, LayoutScene.StripColour(shownTile), $"{name}: strip tile {shownTile} under the probe after the drag");

        // Tap the toggle.
        var toggleAt = ScreenOf(camera, scene.Toggle.GetRectInfo().Position);
        scene.Pointer.Down(toggleAt).Wait().Up().Wait().Leave();
        // Gives the animator time to swap the sprite before the shot is taken.
        Frames(window, 30);

        Assert.True(scene.ToggleComponent.Value);
        var toggled = Shot(window, name + "-toggled.png");
        AssertPixel(toggled, camera, scene.Toggle.GetRectInfo().Position, On, $"{name}: toggle on");
        Assert.False(host.Log.HasErrors, string.Join("\n", host.Log.Entries.Where(e => e.Level >= LogLevel.Error)));
    }

    /// <summary>
    /// Drops the depth that the camera returns with the point, as pixels and pointer positions need
    /// only X and Y.
    /// </summary>
    private static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Takes a world point, not a pixel, so one check serves both window sizes. The message gives
    /// the pixel and both colours, enough to find the spot in the kept screenshot.
    /// </summary>
    private static void AssertPixel(RgbaImage shot, Camera camera, Vector3 world, Color32 expected, string what)
    {
        var p = ScreenOf(camera, world);
        var actual = PixelAt(shot, p);
        Assert.True(Near(actual, expected, Tolerance), $"{what}: pixel ({p.X:0}, {p.Y:0}) is {actual}, expected {expected}");
    }

    /// <summary>The screen, built in code the way a scene builder would, for a 1920 × 1080 landscape reference.</summary>
    private sealed class LayoutScene
    {
        /// <summary>
        /// Shared with the test, which divides by it to find the cell under the probe; the
        /// content's width and the cells' offsets follow from it too.
        /// </summary>
        public const float StripCell = 250f;

        /// <summary>
        /// Set first in the constructor, because Rect and Fill create their objects through it.
        /// </summary>
        private readonly EngineHost _host;

        public LayoutScene(EngineHost host)
        {
            _host = host;
            var cameraObject = host.CreateObject("Camera");
            cameraObject.Tag = Camera.MainCameraTag;
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = cameraObject.AddComponent<Camera>();
            Camera.BackgroundColor = Background;
            cameraObject.AddComponent<LayoutCamera>();

            Pointer = new ScriptedPointerSource();
            // From here the host takes its pointer from the script, so the drag and the tap come
            // from the test.
            PointerInput.Of(host).Source = Pointer;
            host.CreateObject("EventSystem").AddComponent<EventSystem>();

            var root = host.CreateObject("Screen");
            // The tree is put together while inactive and switched on as the last step, so the
            // controls become active with their content, viewport and animator already set.
            root.SetActive(false);
            root.AddComponent<LayoutSystem>();
            root.AddComponent<ControlsSystem>();
            root.AddComponent<LayoutSystemRaycaster>();

            // The size is left at zero and comes from the grid's parameters: three cells of 160,
            // two gaps of 20 and 20 of padding on each side make 560 both ways for nine tiles.
            Grid = Rect("Grid", root.Transform, Vector2.Zero, new Vector2(0f, 0.5f), new Vector3(80f, 60f, 0f), new Vector2(0f, 0.5f));
            Grid.SceneObject.AddComponent<LayoutGridGroup>().Parameters = new LayoutGridParameters
            {
                Padding = new Vector2(20f, 20f),
                PaddingEnd = new Vector2(20f, 20f),
                Spacing = new Vector2(20f, 20f),
                CellSize = new Vector2(160f, 160f),
                GridType = GridType.ConstantColumn,
                ColumnCount = 3,
            };
            for (var i = 0; i < 9; i++)
            {
                // Every tile is given the same zero position; placing them in rows and columns is
                // the grid group's work, which the pixel checks then prove.
                var tile = Rect("Tile" + i, Grid.Transform, new Vector2(160f, 160f), Vector2.Zero, Vector3.Zero, new Vector2(0f, 1f));
                Fill(tile.Transform, TileColour(i));
                tile.SceneObject.AddComponent<LayoutRectPointerEvents>();
                tile.SceneObject.AddComponent<Control>();
                Tiles.Add(tile);
            }

            // The strip: a window of 1000 × 300 on the right, its content masked to it.
            Window = Rect("Strip", root.Transform, new Vector2(1000f, 300f), new Vector2(1f, 0.5f), new Vector3(-80f, 200f, 0f), new Vector2(1f, 0.5f));
            Window.SceneObject.AddComponent<LayoutRectDragEvents>();
            Scroll = Window.SceneObject.AddComponent<LayoutScroll>();
            var maskObject = host.CreateObject("Mask", Window.Transform);
            // A plain 100 × 100 sprite is enough, since LayoutFillRectMask fits it to the strip's
            // rectangle.
            maskObject.AddComponent<SpriteMask>().Sprite = Sprite.Create(Solid(new Color32(255, 255, 255, 255), 100), new Rect(0f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f));
            maskObject.AddComponent<LayoutFillRectMask>().Padding = Vector2.Zero;
            // Anchored and pivoted at the left middle, so the first cell starts at the window's
            // left edge when the scroll position is zero.
            var content = Rect("Content", Window.Transform, new Vector2(StripCell * 10f, 300f), new Vector2(0f, 0.5f), Vector3.Zero, new Vector2(0f, 0.5f));
            Scroll.ScrollContent = content;
            Scroll.ViewportRect = Window;
            Scroll.ScrollY = false;
            for (var i = 0; i < 10; i++)
            {
                // Cells are placed by hand, side by side without gaps: cell 2 covers 500 to 750.
                // The shown-cell sum in the test relies on that.
                var cell = Rect("Cell" + i, content.Transform, new Vector2(StripCell, 300f), new Vector2(0f, 0.5f), new Vector3(StripCell * i, 0f, 0f), new Vector2(0f, 0.5f));
                // The mask cuts only renderers that ask for it, so each cell must be set to show
                // inside the mask.
                Fill(cell.Transform, StripColour(i)).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }

            // The pivot is the centre, so the rectangle's Position is the point the test both taps
            // and samples.
            Toggle = Rect("Toggle", root.Transform, new Vector2(240f, 120f), new Vector2(1f, 0f), new Vector3(-400f, 200f, 0f), new Vector2(0.5f, 0.5f));
            ToggleComponent = Toggle.SceneObject.AddComponent<LayoutToggle>();
            var knob = Fill(Toggle.Transform, Off);
            var animator = Toggle.SceneObject.AddComponent<LayoutToggleScaleAndSpriteSwapAnimator>();
            animator.Target = knob;
            // Reuses the sprite the knob was filled with, so the off state looks the same before
            // the first tap as after switching back.
            animator.OffSprite = knob.Sprite;
            animator.OnSprite = SlicedSprite(On);
            ToggleComponent.Animator = animator;

            root.SetActive(true);
        }

        public Camera Camera { get; }

        public ScriptedPointerSource Pointer { get; }

        public LayoutRect Grid { get; }

        /// <summary>
        /// Filled in creation order, so a tile's index here is the one its colour was made from.
        /// </summary>
        public List<LayoutRect> Tiles { get; } = [];

        public LayoutRect Window { get; }

        public LayoutScroll Scroll { get; }

        public LayoutRect Toggle { get; }

        public LayoutToggle ToggleComponent { get; }

        /// <summary>
        /// Red follows the column and green the row, so a misplaced tile shows. Tile 5 is column 2,
        /// row 1: (220, 140, 200).
        /// </summary>
        public static Color32 TileColour(int i) => new((byte)(60 + (i % 3 * 80)), (byte)(60 + (i / 3 * 80)), 200, 255);

        /// <summary>
        /// Red and green move by only 22 per cell, less than the tolerance, so the blue that
        /// switches between 0 and 200 tells neighbours apart. Cell 2 is (206, 44, 0), cell 3 (184,
        /// 66, 200). The casts hold for the ten cells used; from index 12 red would drop below zero
        /// and wrap.
        /// </summary>
        public static Color32 StripColour(int i) => new((byte)(250 - (i * 22)), (byte)(i * 22), (byte)(i % 2 * 200), 255);

        private static Texture2D Solid(Color32 colour, int size)
        {
            var texture = new Texture2D(size, size);
            texture.Fill(colour);
            texture.Apply();
            return texture;
        }

        /// <summary>
        /// The 4-pixel borders let the sprite be sliced to any rectangle; as the texture is one
        /// colour, a sample anywhere inside gives the same value.
        /// </summary>
        private static Sprite SlicedSprite(Color32 colour) =>
            Sprite.Create(Solid(colour, 32), new Rect(0f, 0f, 32f, 32f), new Vector2(0.5f, 0.5f), 100f, new Vector4(4f, 4f, 4f, 4f));

        /// <summary>
        /// Both alignment corners get the same anchor, so the rectangle hangs from one point of its
        /// parent and keeps its own size. The strip, with anchor and pivot at the right middle and
        /// an offset of -80, ends 80 units inside the right edge.
        /// </summary>
        private LayoutRect Rect(string name, Transform parent, Vector2 size, Vector2 anchor, Vector3 alignPosition, Vector2 pivot)
        {
            var rect = _host.CreateObject(name, parent).AddComponent<LayoutRect>();
            rect.Size = size;
            rect.AlignMin = anchor;
            rect.AlignMax = anchor;
            rect.AlignPosition = alignPosition;
            rect.Pivot = pivot;
            return rect;
        }

        /// <summary>A sliced sprite stretched over its parent's rectangle.</summary>
        private SpriteRenderer Fill(Transform parent, Color32 colour)
        {
            var o = _host.CreateObject("Fill", parent);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = SlicedSprite(colour);
            renderer.DrawMode = SpriteDrawMode.Sliced;
            o.AddComponent<LayoutFillRectSprite>();
            return renderer;
        }
    }
}
