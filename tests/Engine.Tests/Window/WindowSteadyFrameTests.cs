using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Window;

/// <summary>The window's renderer, with the frame loop around it, allocates nothing in a steady frame.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSteadyFrameTests(VirtualDisplay display)
{
    [Fact]
    public void A_steady_frame_of_every_kind_of_draw_allocates_nothing_in_the_window()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        SteadyScene.Build(host, 240);

        // Warm: textures are uploaded, shaders compiled and uniform locations looked up in the first frames.
        for (var i = 0; i < 30; i++)
        {
            window.RunFrame(1f / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            window.RunFrame(1f / 60f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(window.Backend.BatchFlushes > 2, $"the frame flushed only {window.Backend.BatchFlushes} batches: the scene did not change state");
        Assert.False(host.Log.HasErrors, string.Join("; ", host.Log.Entries.Select(e => e.Message)));
    }
}
