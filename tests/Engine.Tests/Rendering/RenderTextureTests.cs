/*
 * Steps a RenderTestHost so that cameras, blits and texture draws fill render textures, then
 * copies the pixels into a Texture2D with ReadPixels and compares single pixels. Many tests start
 * from the capture scene, a red square over blue in a 40 × 20 target. A pixel's index is y * width
 * + x with y counted from the bottom, so 10 * 40 + 30 is column 30 of row 10. ReadPixels takes a
 * copy, so it has to follow the drawing and be called again after later drawing. The nested
 * Recolour component serves the post-process tests and keeps the textures it was handed.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

public sealed class RenderTextureTests
{
    /// <summary>
    /// Blue and Red must equal CaptureBlue and CaptureRed in SceneBuilder, since the capture scene
    /// is drawn with those.
    /// </summary>
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Red = new(255, 0, 0);

    private static (Camera Camera, RenderTexture Target) CaptureScene(RenderTestHost t) => SceneBuilder.CaptureScene(t.Host);

    [Fact]
    public void What_a_camera_draws_into_a_render_texture_reads_back_in_place()
    {
        using var t = new RenderTestHost();
        var (_, target) = CaptureScene(t);

        // The camera shows 2 units over 20 rows, 10 pixels a unit, with the origin at pixel (20,
        // 10). The square at (1, 0) is therefore centred on (30, 10).
        t.Step();
        var read = new Texture2D(40, 20);
        target.ReadPixels(read);

        // The red square spans x 25..35 and y 5..15 in texture pixels (y-up).
        Assert.Equal(Red, read.GetPixels32()[10 * 40 + 30]);
        // The lower-left corner pixel belongs to the square, while the row below it and column 35
        // do not: the far edges are exclusive. An image shifted by one pixel or turned upside down
        // fails here.
        Assert.Equal(Red, read.GetPixels32()[5 * 40 + 25]);
        Assert.Equal(Blue, read.GetPixels32()[4 * 40 + 25]);
        Assert.Equal(Blue, read.GetPixels32()[10 * 40 + 5]);
        Assert.Equal(Blue, read.GetPixels32()[10 * 40 + 35]);
    }

    [Fact]
    public void Read_back_of_a_block_lands_at_the_destination_offset_and_skips_what_falls_outside()
    {
        using var t = new RenderTestHost();
        var (_, target) = CaptureScene(t);
        t.Step();

        var read = new Texture2D(8, 8);
        // The grey marks pixels that the copy must leave alone.
        read.Fill(new Color32(7, 7, 7));
        // Source columns 26..29 and rows 6..9, all red, go to columns 6..9 and rows 0..3. The
        // destination is 8 wide, so just columns 6 and 7 are written and the rest is dropped
        // without wrapping into the next row.
        target.ReadPixels(read, new Rect(26f, 6f, 4f, 4f), destX: 6, destY: 0);

        Assert.Equal(Red, read.GetPixels32()[0 * 8 + 6]);
        Assert.Equal(Red, read.GetPixels32()[3 * 8 + 7]);
        Assert.Equal(new Color32(7, 7, 7), read.GetPixels32()[0 * 8 + 5]);
        Assert.Equal(new Color32(7, 7, 7), read.GetPixels32()[4 * 8 + 6]);
    }

    [Fact]
    public void A_render_texture_drawn_as_a_sprite_shows_what_was_drawn_into_it_the_same_frame()
    {
        using var t = new RenderTestHost(40, 20, rasterizeScreen: true);
        var (_, target) = CaptureScene(t);
        // At x = 100 this camera and its quad are far from the capture scene, so neither camera
        // sees the other's objects. The depth of 1 orders it after the capture camera, whose image
        // must be finished before the quad samples it.
        var screenCamera = t.Camera("Screen Camera", new Vector3(100f, 0f, -10f), depth: 1f);
        screenCamera.OrthographicSize = 1f;
        var show = t.Host.CreateObject("Show");
        show.Transform.Position = new Vector3(100f, 0f, 0f);
        // The quad is 4 × 2 units, exactly the view of a camera of size 1 on a 40 × 20 screen, so
        // each texture pixel lands on one screen pixel.
        show.AddComponent<MeshFilter>().SharedMesh = new Mesh
        {
            Vertices = [new(-2f, -1f, 0f), new(2f, -1f, 0f), new(2f, 1f, 0f), new(-2f, 1f, 0f)],
            Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        var renderer = show.AddComponent<MeshRenderer>();
        renderer.Material = new Material(Shaders.SpritesVertexColor) { MainTexture = target };

        t.Step();

        // Screen pixels are y-down: the red square's centre (30, 10 from the bottom) is at (30, 9).
        Assert.Equal(Red, t.Backend.ReadScreenPixel(30, 9));
        Assert.Equal(Blue, t.Backend.ReadScreenPixel(5, 5));
    }

    [Fact]
    public void Blit_copies_through_a_material_tint_and_is_recorded()
    {
        using var t = new RenderTestHost();
        var source = TestTextures.Solid(4, 4, new Color32(200, 200, 200));
        var destination = new RenderTexture(2, 2);
        // The tint multiplies each channel: red 200 * 0.5 = 100, while green and blue stay 200.
        var material = new Material(Shaders.SpritesDefault) { Color = new Color(0.5f, 1f, 1f, 1f) };

        t.System.Blit(source, destination, material);
        var read = new Texture2D(2, 2);
        destination.ReadPixels(read);

        var blit = Assert.Single(t.Backend.OfKind(DrawCommandKind.Blit));
        Assert.Same(source, blit.Texture);
        Assert.Same(destination, blit.Target);
        Assert.Equal(new Color32(100, 200, 200), read.GetPixels32()[3]);
    }

    [Fact]
    public void Draw_texture_blends_into_a_y_down_pixel_rectangle_of_the_target()
    {
        using var t = new RenderTestHost();
        var target = new RenderTexture(4, 4);
        // A blit without a material stretches the single blue pixel over the whole target, giving
        // a known background to blend with.
        t.System.Blit(TestTextures.Solid(1, 1, Blue), target);
        // Alpha 128 of 255 leaves red 128 and lets 127 of the blue below through, which gives the
        // blended colour expected further down.
        var halfRed = TestTextures.Solid(2, 2, new Color32(255, 0, 0, 128));

        t.System.DrawTexture(target, new Rect(1f, 0f, 2f, 2f), halfRed);
        var read = new Texture2D(4, 4);
        target.ReadPixels(read);

        // The rectangle's top two pixel rows are texture rows 3 and 2 (texture pixels count from the bottom).
        var blended = new Color32(128, 0, 127);
        Assert.Equal(blended, read.GetPixels32()[3 * 4 + 1]);
        Assert.Equal(blended, read.GetPixels32()[2 * 4 + 2]);
        // Row 1 lies just below the rectangle and column 0 just left of it, so both keep the
        // background.
        Assert.Equal(Blue, read.GetPixels32()[1 * 4 + 1]);
        Assert.Equal(Blue, read.GetPixels32()[3 * 4 + 0]);
        // The texture draw is still the last command although ReadPixels ran after it, so reading
        // back adds no command to the record.
        Assert.Equal(DrawCommandKind.Texture, t.Backend.Commands[^1].Kind);
    }

    [Fact]
    public void Temporary_render_textures_are_reused_by_size()
    {
        using var t = new RenderTestHost();

        var first = RenderTexture.GetTemporary(16, 8);
        // The release has to come before the next request, or there would be nothing to reuse.
        RenderTexture.ReleaseTemporary(first);
        var again = RenderTexture.GetTemporary(16, 8);
        // The reused texture is still held here, so a second request of the same size must get a
        // different one.
        var other = RenderTexture.GetTemporary(16, 8);

        Assert.Same(first, again);
        Assert.NotSame(again, other);
        Assert.Equal((16, 8), (other.Width, other.Height));

        // Releasing a texture that did not come from GetTemporary logs a warning instead of
        // throwing.
        RenderTexture.ReleaseTemporary(new RenderTexture(2, 2));
        Assert.Contains(t.Host.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_post_process_reworks_the_camera_image_into_its_target()
    {
        using var t = new RenderTestHost();
        var (camera, target) = CaptureScene(t);
        // The post-process is found through the camera's own scene object, so it has to be added
        // there.
        var post = camera.SceneObject.AddComponent<Recolour>();

        t.Step();

        Assert.NotNull(post.Source);
        // The camera draws into a separate texture of the target's size, because the effect reads
        // its source while writing the target.
        Assert.NotSame(target, post.Source);
        Assert.Same(target, post.Destination);
        Assert.Equal((40, 20), (post.Source!.Width, post.Source.Height));
        var read = new Texture2D(40, 20);
        target.ReadPixels(read);
        // Half of 255 is 127.5, which is stored as 128.
        Assert.Equal(new Color32(0, 0, 128), read.GetPixels32()[10 * 40 + 5]);
        Assert.Equal(new Color32(128, 0, 0), read.GetPixels32()[10 * 40 + 30]);

        // With the effect disabled the camera's image reaches the target unhalved, so blue is back
        // at 255.
        post.Enabled = false;
        t.Step();
        target.ReadPixels(read);
        Assert.Equal(Blue, read.GetPixels32()[10 * 40 + 5]);
    }

    [Fact]
    public void A_post_processed_camera_that_clears_nothing_reworks_what_its_target_already_shows()
    {
        using var t = new RenderTestHost();
        var (first, target) = CaptureScene(t);
        var second = t.Host.CreateObject("Second Camera").AddComponent<Camera>();
        // The copy has to bring the target texture along, as nothing else here points the second
        // camera at it.
        second.CopyFrom(first);
        second.Transform.Position = new Vector3(100f, 0f, -10f);
        // Without a clear, the image handed to the effect must begin as a copy of the target. If
        // it began empty, the result would lose the first camera's picture.
        second.ClearFlags = CameraClearFlags.Nothing;
        second.Depth = 1f;
        second.SceneObject.AddComponent<Recolour>();

        t.Step();

        // The second camera sees nothing of its own: its image is the first camera's, halved.
        var read = new Texture2D(40, 20);
        target.ReadPixels(read);
        // A value of 128 shows one halving; an effect applied twice would leave about 64.
        Assert.Equal(new Color32(0, 0, 128), read.GetPixels32()[10 * 40 + 5]);
        Assert.Equal(new Color32(128, 0, 0), read.GetPixels32()[10 * 40 + 30]);
    }

    [Fact]
    public void Camera_render_draws_on_demand_outside_the_frame()
    {
        using var t = new RenderTestHost();
        var (camera, target) = CaptureScene(t);
        // A disabled camera is skipped by the frame, so the target still reads as all zeros after
        // the step.
        camera.Enabled = false;

        t.Step();
        var read = new Texture2D(40, 20);
        target.ReadPixels(read);
        Assert.Equal(default, read.GetPixels32()[0]);

        // Render draws at once and does so even though the camera is disabled.
        camera.Render();
        target.ReadPixels(read);
        Assert.Equal(Blue, read.GetPixels32()[0]);
    }

    /// <summary>Halves the image's colour on its way to the destination.</summary>
    private sealed class Recolour : Behaviour, IPostProcess
    {
        public RenderTexture? Source { get; private set; }

        public RenderTexture? Destination { get; private set; }

        /// <summary>
        /// The destination may be null, and Blit accepts that, so it is passed on unchecked.
        /// </summary>
        public void OnRenderImage(RenderTexture source, RenderTexture? destination, RenderSystem renderSystem)
        {
            Source = source;
            Destination = destination;
            // Alpha stays at 1 in the tint so that the colour channels alone are halved.
            renderSystem.Blit(source, destination, new Material(Shaders.SpritesDefault) { Color = new Color(0.5f, 0.5f, 0.5f, 1f) });
        }
    }
}
