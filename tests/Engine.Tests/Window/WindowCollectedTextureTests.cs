using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Window;

/// <summary>
/// The window's renderer frees the GPU copy of a texture nobody holds any more (a picture a game
/// made and never destroyed, left behind with its scene): it kept every one for the rest of the run.
/// One still shown is kept and still draws.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowCollectedTextureTests(VirtualDisplay display)
{
    [Fact]
    public void A_drawn_texture_left_by_everyone_is_freed_and_one_still_shown_is_kept()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        var camera = SceneBuilder.Camera(host, 240, Color.Black);
        host.CreateObject("Kept").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(TestTextures.Solid(100, 100, new Color32(255, 0, 0)));
        var left = DrawAndLeave(host, window);
        Assert.Equal(1, window.Backend.HeldTextures - 1);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        window.RunFrame(1f / 60f);

        Assert.False(left.IsAlive);
        Assert.Equal(1, window.Backend.HeldTextures);
        var shot = WindowShots.Shot(window, "window-collected-texture.png");
        var centre = WindowShots.PixelAt(shot, camera, System.Numerics.Vector3.Zero);
        Assert.True(WindowShots.Near(new Color32(255, 0, 0), centre, 8), centre.ToString());
        Assert.False(host.Log.HasErrors);
    }

    /// <summary>
    /// A picture of a texture of its own drawn beside the kept one, then its object destroyed (the
    /// texture itself never is, as a game leaves one it made); out of this method nothing holds it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DrawAndLeave(EngineHost host, GameWindow window)
    {
        var picture = host.CreateObject("Left");
        var texture = TestTextures.Solid(20, 20, new Color32(0, 0, 255));
        picture.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture);
        picture.Transform.Position = new System.Numerics.Vector3(1f, 0.8f, 0f);
        window.RunFrame(1f / 60f);
        Assert.Equal(2, window.Backend.HeldTextures);
        picture.Destroy();
        window.RunFrame(1f / 60f);
        return new WeakReference(texture);
    }
}
