/*
 * Checks the shared scene capture against a render backend that records its draw commands. Service
 * resolves a capture service from a fresh container, and each GetCaptureScreen call gives one
 * share of a single capture, which lives until its last share is disposed. Tests find the camera
 * copies through Clones, step the world to draw a frame, and read the clears and blits from
 * _backend. Screen size and backend are set in the constructor, before any share is taken, because
 * the first share fixes the texture size.
 */
using System.Numerics;
using Galvor.Bootstrap.Dialogs.CaptureScreen;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Bootstrap.Dialogs;

/// <summary>The capture of the scene behind blurred backdrops: its cameras, texture, blur and the scene cameras' switch, drawn by the recording backend.</summary>
public sealed class CaptureScreenTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly NullRenderBackend _backend = new();
    private readonly Camera _sceneCamera;

    public CaptureScreenTests()
    {
        Screen.Of(_world.Host).SetSize(1920, 1080);
        RenderSystem.Install(_world.Host, _backend);
        var rig = _world.Create("Rig");
        _sceneCamera = SceneCamera("Main Camera", Camera.MainCameraTag, rig.Transform);
        // The scale, size and background are given values of their own, so that the first test can
        // tell whether the copy took them over.
        _sceneCamera.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _sceneCamera.OrthographicSize = 7.5f;
        _sceneCamera.BackgroundColor = new Color(0.2f, 0.6f, 0.3f, 1f);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_first_share_makes_an_untagged_copy_of_the_scene_camera_drawing_into_a_sixteenth_with_the_blur()
    {
        var service = Service();

        var first = service.GetCaptureScreen();
        var second = service.GetCaptureScreen();

        var clone = Assert.Single(Clones());
        // With the scene camera's tag, the copy could itself be found in a search for the main
        // camera.
        Assert.Equal(SceneObject.DefaultTag, clone.SceneObject.Tag);
        Assert.Same(_sceneCamera.Transform.Parent, clone.Transform.Parent);
        Assert.Equal((_sceneCamera.Transform.Position, _sceneCamera.Transform.LocalScale), (clone.Transform.Position, clone.Transform.LocalScale));
        Assert.Equal((7.5f, _sceneCamera.BackgroundColor), (clone.OrthographicSize, clone.BackgroundColor));
        var texture = first.RenderTexture!;
        Assert.Same(texture, clone.TargetTexture);
        Assert.Same(texture, second.RenderTexture);
        // 1920 / 16 is 120, and 1080 / 16 is 67.5, cut down to 67.
        Assert.Equal((120, 67, 16), (texture.Width, texture.Height, texture.DepthBits));
        var blur = clone.SceneObject.GetComponent<BootstrapBlurPostProcess>()!;
        var materialX = blur.MaterialBlurX!;
        Assert.Equal(BootstrapBlurConfig.DefaultBlurPasses, blur.BlurPasses);
        Assert.Equal(Shaders.EffectsBlur, blur.MaterialBlurX!.Shader.Name);
        // One material blurs along x with direction (1, 0) and the other along y with (0, 1); the
        // scale is 1 when no configuration is given.
        Assert.Equal((1f, 0f, 1f), (blur.MaterialBlurX.GetFloat(BootstrapBlurPostProcess.DirectionX), blur.MaterialBlurX.GetFloat(BootstrapBlurPostProcess.DirectionY), blur.MaterialBlurX.GetFloat(BootstrapBlurPostProcess.BlurScale)));
        Assert.Equal((0f, 1f), (blur.MaterialBlurY!.GetFloat(BootstrapBlurPostProcess.DirectionX), blur.MaterialBlurY.GetFloat(BootstrapBlurPostProcess.DirectionY)));

        first.Dispose();
        // The second share is still held, so the capture has to survive the disposal of the first.
        Assert.NotNull(service.CaptureScreen);
        second.Dispose();
        _world.Step();
        Assert.Null(service.CaptureScreen);
        Assert.Empty(Clones());
        Assert.True(texture.IsDestroyed);
        Assert.True(materialX.IsDestroyed);
    }

    /// <summary>
    /// A pair is one blit along x and one along y, and one pair is always added to the pass count:
    /// 1 pass gives 4 blits, 3 give 8 and 16 give 34.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(16, 17)]
    public void Each_frame_the_copy_draws_the_scene_small_and_blurs_it_in_pass_count_plus_one_pairs_into_the_capture(int passes, int pairs)
    {
        var service = Service(blur: new BootstrapBlurConfig(Shader.Find(Shaders.EffectsBlur), passes, 2f));
        var texture = service.GetCaptureScreen().RenderTexture!;
        var clone = Assert.Single(Clones());
        var blur = clone.SceneObject.GetComponent<BootstrapBlurPostProcess>()!;

        _world.Step();

        var cleared = _backend.OfKind(DrawCommandKind.Clear).Single(c => c.Camera == clone);
        Assert.Equal((120, 67), (cleared.Target!.Width, cleared.Target.Height));
        // The camera draws into a separate target of the same size, so the blur has a picture to
        // read from while the capture receives only the finished result.
        Assert.NotSame(texture, cleared.Target);
        var blits = _backend.OfKind(DrawCommandKind.Blit).ToList();
        Assert.Equal(2 * pairs, blits.Count);
        Assert.All(blits.Where((_, i) => i % 2 == 0), b => Assert.Same(blur.MaterialBlurX, b.Material));
        Assert.All(blits.Where((_, i) => i % 2 == 1), b => Assert.Same(blur.MaterialBlurY, b.Material));
        // The chain begins with what the camera drew and ends in the capture; a break at either
        // end would leave the backdrop blurred from the wrong picture or not updated.
        Assert.Same(cleared.Target, blits[0].Texture);
        Assert.Same(texture, blits[^1].Target);
        Assert.All(blits.SkipLast(1), b => Assert.Equal((120, 67), (b.Target!.Width, b.Target.Height)));
        Assert.Equal(2f, blur.MaterialBlurX!.GetFloat(BootstrapBlurPostProcess.BlurScale));
    }

    [Fact]
    public void Two_tagged_cameras_draw_into_the_one_texture_in_tag_order_and_only_the_second_blurs()
    {
        var overlay = SceneCamera("Overlay Camera", "UICamera", null);
        // Clears depth only, so the picture drawn by the main camera stays beneath what the
        // overlay draws.
        overlay.ClearFlags = CameraClearFlags.Depth;
        overlay.Depth = 5f;
        // The first tag belongs to no camera. It has to be skipped without leaving an entry, which
        // is why two copies are expected from three tags.
        var service = Service(new BootstrapBlurCameraConfig(["MissingTag", Camera.MainCameraTag, "UICamera"]));

        var texture = service.GetCaptureScreen().RenderTexture!;
        _world.Step();

        var clones = service.CaptureScreen!.CaptureScreenCameras.Cast<BootstrapCaptureScreenCamera>().ToList();
        Assert.Equal([_sceneCamera, overlay], clones.Select(c => c.SceneCamera));
        Assert.All(clones, c => Assert.Same(texture, c.CaptureCamera.TargetTexture));
        // Blurring after the first camera as well would blur its picture twice, so only the last
        // copy carries the blur component.
        Assert.Equal([false, true], clones.Select(c => c.CaptureCamera.SceneObject.GetComponent<BootstrapBlurPostProcess>() is not null));

        // The first draws straight into the capture; the second starts from that picture and blurs it back in.
        var clears = _backend.OfKind(DrawCommandKind.Clear).Where(c => clones.Any(k => k.CaptureCamera == c.Camera)).ToList();
        Assert.Equal([clones[0].CaptureCamera, clones[1].CaptureCamera], clears.Select(c => c.Camera));
        Assert.Same(texture, clears[0].Target);
        var firstBlit = _backend.OfKind(DrawCommandKind.Blit).First();
        Assert.Equal((texture, clears[1].Target), (firstBlit.Texture, firstBlit.Target));
        Assert.Same(texture, _backend.OfKind(DrawCommandKind.Blit).Last().Target);
    }

    [Fact]
    public void The_scene_cameras_stop_only_while_every_share_asks_and_draw_again_when_the_capture_goes()
    {
        var service = Service();
        var a = service.GetCaptureScreen();
        var b = service.GetCaptureScreen();

        a.SetSceneCameraEnabled(false);
        // One share asking is not enough, because b has not given up the scene yet. Once both have
        // asked the camera stops, and it starts again as soon as either takes its wish back.
        Assert.True(_sceneCamera.Enabled);
        b.SetSceneCameraEnabled(false);
        Assert.False(_sceneCamera.Enabled);
        // The copy is a camera of its own and goes on drawing the capture while the scene camera
        // is off.
        Assert.True(Clones().Single().Enabled);
        a.SetSceneCameraEnabled(true);
        Assert.True(_sceneCamera.Enabled);

        // The share that wanted the scene goes: the one left wants it off.
        a.Dispose();
        // Disposing the same share again must change nothing; counted twice, it would bring the
        // number of shares to 0 and drop the capture that b still uses.
        a.Dispose();
        Assert.Equal(1, service.ProxyCount);
        Assert.False(_sceneCamera.Enabled);

        b.Dispose();
        // The last wish of b was to keep the camera off, yet the end of the capture overrides it,
        // so the scene is not left dark.
        Assert.True(_sceneCamera.Enabled);
        Assert.Equal(0, service.ProxyCount);
    }

    [Fact]
    public void Without_a_tagged_camera_the_shares_have_no_texture_and_their_wishes_change_nothing()
    {
        // Taking the tag away leaves no camera for the capture to find, although the camera itself
        // is still there and enabled.
        _sceneCamera.SceneObject.Tag = SceneObject.DefaultTag;
        var service = Service();

        var share = service.GetCaptureScreen();
        share.SetSceneCameraEnabled(false);
        _world.Step();

        // A share is handed out even so, which means its user has to cope with a null texture.
        Assert.Null(share.RenderTexture);
        Assert.Empty(service.CaptureScreen!.CaptureScreenCameras);
        Assert.True(_sceneCamera.Enabled);
        share.Dispose();
        Assert.Empty(_world.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_blur_without_a_shader_is_logged_and_copies_the_picture_unchanged()
    {
        var service = Service(blur: new BootstrapBlurConfig());
        var texture = service.GetCaptureScreen().RenderTexture!;
        _world.Step();

        // Without a shader there are no blur passes: a single blit with no material carries the
        // picture into the capture, so the backdrop still shows the scene, only sharp.
        var blit = Assert.Single(_backend.OfKind(DrawCommandKind.Blit));
        Assert.Null(blit.Material);
        Assert.Same(texture, blit.Target);
        Assert.Contains(_world.Logged(LogLevel.Error), e => e.Message.Contains(nameof(BootstrapBlurPostProcess), StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_share_after_the_last_went_makes_a_fresh_capture_of_the_screen_size_of_that_moment()
    {
        var service = Service();
        // Disposing the only share at once ends the first capture, so the next share cannot reuse
        // its texture of 120 by 67.
        service.GetCaptureScreen().Dispose();
        Screen.Of(_world.Host).SetSize(1280, 720);

        var share = service.GetCaptureScreen();

        // Follows the new screen size: 1280 / 16 is 80 and 720 / 16 is 45.
        Assert.Equal((80, 45), (share.RenderTexture!.Width, share.RenderTexture.Height));
        Assert.Single(Clones());
    }

    /// <summary>
    /// Builds a new container on each call, so the service shares no state with an earlier one. A
    /// configuration left null keeps the installer's own; one that is given has to be set before
    /// Install runs.
    /// </summary>
    private BootstrapCaptureScreenService Service(BootstrapBlurCameraConfig? cameras = null, BootstrapBlurConfig? blur = null)
    {
        var container = new Container();
        container.BindInstance(_world.Host);
        var installer = new CaptureScreenServiceInstaller();
        if (cameras is not null)
        {
            installer.BlurCameraConfig = cameras;
        }

        if (blur is not null)
        {
            installer.BlurConfig = blur;
        }

        container.Install(installer);
        return container.Resolve<BootstrapCaptureScreenService>();
    }

    /// <summary>
    /// A null parent puts the camera at the top of the scene. The tag decides whether, and in which
    /// place, the capture copies it.
    /// </summary>
    private Camera SceneCamera(string name, string tag, Transform? parent)
    {
        var cameraObject = _world.Host.CreateObject(name, parent);
        cameraObject.Tag = tag;
        cameraObject.Transform.Position = new Vector3(1f, 2f, -10f);
        return cameraObject.AddComponent<Camera>();
    }

    private List<Camera> Clones()
    {
        var cameras = new List<Camera>();
        foreach (var camera in Camera.AllCameras(_world.Host))
        {
            // A destroyed object can still be listed until its destruction is done. Without this
            // check, a test that drops one capture and takes another with no step between would
            // count the old copy as well.
            if (camera.Name == CameraCloneHelper.CloneName && !camera.SceneObject.IsDestroying)
            {
                cameras.Add(camera);
            }
        }

        return cameras;
    }
}
