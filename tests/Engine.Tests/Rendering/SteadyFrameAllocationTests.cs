using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// A steady frame, frame loop and render system together, allocates nothing on the heap: the
/// cameras are ordered, culled and drawn and the renderers hand their draws over without a byte
/// (the recording backend allocates by design, so the draws go to a backend that keeps nothing).
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void A_steady_frame_of_every_kind_of_draw_allocates_nothing()
    {
        using var host = new EngineHost();
        Screen.Of(host).SetSize(640, 480);
        var backend = new CountingBackend();
        using var system = RenderSystem.Install(host, backend);
        SteadyScene.Build(host, 480);

        // Warm: textures, text meshes and the sorting's lists are made in the first frames.
        host.RunFrames(30, 1f / 60f);
        var (draws, cameras) = (backend.Draws, backend.Cameras);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(60, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(backend.Draws - draws >= 60 * 8, $"only {backend.Draws - draws} draws were made");
        Assert.Equal(60 * 2, backend.Cameras - cameras);
        Assert.False(host.Log.HasErrors);
    }

    [Theory]
    [MemberData(nameof(ArrivingDraws.Kinds), MemberType = typeof(ArrivingDraws))]
    public void A_renderer_drawn_for_the_first_time_allocates_nothing_in_the_drawing(string kind)
    {
        using var host = new EngineHost();
        Screen.Of(host).SetSize(640, 480);
        var backend = new CountingBackend();
        using var system = RenderSystem.Install(host, backend);
        SteadyScene.Build(host, 480);
        var arrivals = ArrivingDraws.Build(host, kind, 60);
        var drawing = ArrivingDraws.MeterRenderPhase(host);
        host.RunFrames(30, 1f / 60f);
        arrivals.HideCrowd();
        host.RunFrames(1, 1f / 60f);

        var (before, drawn) = (drawing(), system.DrawnRenderers);
        while (arrivals.ShowNext())
        {
            host.RunFrames(1, 1f / 60f);
        }

        Assert.Equal(0, drawing() - before);
        Assert.Equal(drawn + (60 * 2), system.DrawnRenderers); // both cameras see them
        Assert.False(host.Log.HasErrors);
    }

    /// <summary>
    /// A scene reaching its highest count of visible renderers yet in a steady frame (pictures piling up
    /// in a play) does not grow the draw order's lists then: 200 renderers shown in the first frames
    /// stay, and 200 more arrive ten a frame.
    /// </summary>
    [Fact]
    public void A_scene_reaching_its_highest_count_of_renderers_yet_allocates_nothing_in_the_drawing()
    {
        using var host = new EngineHost();
        Screen.Of(host).SetSize(640, 480);
        var backend = new CountingBackend();
        using var system = RenderSystem.Install(host, backend);
        SceneBuilder.Camera(host, 480, Color.Black);
        var arrivals = ArrivingDraws.Build(host, "simple sprite", 200);
        var drawing = ArrivingDraws.MeterRenderPhase(host);
        host.RunFrames(30, 1f / 60f);

        var (before, drawn) = (drawing(), system.DrawnRenderers);
        var shown = 0;
        while (arrivals.ShowNext())
        {
            if (++shown % 10 == 0)
            {
                host.RunFrames(1, 1f / 60f);
            }
        }

        Assert.Equal(0, drawing() - before);
        Assert.Equal(drawn + 200, system.DrawnRenderers);
        Assert.False(host.Log.HasErrors);
    }

    /// <summary>A text laid out anew every frame (a letter pulsing in size, a counter's digits) keeps its arrays and meshes.</summary>
    [Theory]
    [InlineData("font size", "Ёжик")]
    [InlineData("text of the same length", "12")]
    public void A_text_laid_out_anew_every_frame_allocates_nothing(string change, string text)
    {
        using var host = new EngineHost();
        Screen.Of(host).SetSize(640, 480);
        var backend = new CountingBackend();
        using var system = RenderSystem.Install(host, backend);
        SceneBuilder.Camera(host, 480, Color.Black);
        var label = host.CreateObject("Label").AddComponent<Tumbli.Engine.Text.TextRenderer>();
        label.Text = text;
        label.RichText = true;
        string[] digits = ["12", "34"];
        var frame = 0;
        void Frame()
        {
            frame++;
            if (change == "font size")
            {
                label.FontSize = 0.8f + (0.01f * (frame % 10));
            }
            else
            {
                label.Text = digits[frame % 2];
            }

            host.RunFrames(1, 1f / 60f);
        }

        for (var i = 0; i < 30; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(label.Bounds.Size.X > 0f);
        Assert.False(host.Log.HasErrors);
    }

    /// <summary>Counts the calls and keeps nothing.</summary>
    private sealed class CountingBackend : IRenderBackend
    {
        public int Draws { get; private set; }

        public int Cameras { get; private set; }

        public void BeginFrame(int screenWidth, int screenHeight)
        {
        }

        public void BeginCamera(in CameraDraw camera) => Cameras++;

        public void Draw(in DrawCall call) => Draws++;

        public void EndCamera()
        {
        }

        public void EndFrame()
        {
        }

        public void Blit(Texture source, RenderTexture? destination, Material? material)
        {
        }

        public void DrawTexture(Texture source, RenderTexture? destination, Rect pixelRect, Material? material)
        {
        }

        public void ReadPixels(RenderTexture source, Rect sourceRect, Texture2D destination, int destX, int destY)
        {
        }

        public void CreateRenderTexture(RenderTexture texture)
        {
        }

        public void ReleaseTexture(Texture texture)
        {
        }

        public bool CaptureScreenshot(string path) => false;

        public void Dispose()
        {
        }
    }
}
