/*
 * Opens dialog backdrops with the blur off and on, and follows the scene capture from its creation
 * to its release. Each test that shows a capture first places a camera with the main tag, since
 * the capture looks for cameras by tag. BlurWorld switches the blur on and binds the capture
 * service that the blurred backdrop needs. World steps and seconds then carry the fades along, and
 * the list of layers shows what is still open.
 */
using System.Numerics;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.CaptureScreen;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Bootstrap.Dialogs;

/// <summary>The first backdrop of a dialog sequence, plain by default and blurred when the blur is on.</summary>
public sealed class BlurBackdropTests
{
    [Fact]
    public void By_default_the_first_backdrop_is_the_plain_one_and_nothing_is_captured()
    {
        using var world = new DialogWorld();
        SceneCamera(world);

        using (world.Facade.ShowBlackout())
        {
            world.Step();
            Assert.False(world.Installer.EnableBlur);
            Assert.Null(world.Layers[^1].GetComponent<DialogBlurView>());
            Assert.DoesNotContain(Camera.AllCameras(world.Host), c => c.Name == CameraCloneHelper.CloneName);
        }
    }

    [Fact]
    public void With_the_blur_on_the_backdrop_shows_the_capture_until_it_has_faded_out_and_then_the_capture_goes()
    {
        using var world = BlurWorld();
        var scene = SceneCamera(world);

        var backdrop = world.Facade.ShowBlackout();
        world.Step();
        var view = world.Layers[^1].GetComponent<DialogBlurView>()!;
        var texture = view.CaptureScreen!.RenderTexture!;
        Assert.Same(texture, view.ImageMaterial!.GetTexture(DialogBlurView.AddTex));
        Assert.Equal(Shaders.EffectsViewTexture, view.ImageMaterial.Shader.Name);
        // The copy has to draw into the very texture that the backdrop's material shows, or the
        // backdrop would stay without a picture.
        Assert.Contains(Camera.AllCameras(world.Host), c => c.Name == CameraCloneHelper.CloneName && c.TargetTexture == texture);

        // The backdrop holds the only share of the capture, so its wish alone is enough to stop
        // the scene camera.
        view.SceneCameraEnabled = false;
        world.Step();
        Assert.False(scene.Enabled);

        backdrop.Dispose();
        world.Step();
        // One step after Dispose the backdrop is still fading and still shows the picture, so the
        // texture must outlive the call; it goes only when the layer has gone.
        Assert.False(texture.IsDestroyed);
        world.Seconds(0.5f);
        Assert.Empty(world.Layers);
        Assert.True(texture.IsDestroyed);
        // The view never asked for the scene camera again; letting go of the capture is what turns
        // it back on.
        Assert.True(scene.Enabled);
        Assert.DoesNotContain(Camera.AllCameras(world.Host), c => c.Name == CameraCloneHelper.CloneName);
    }

    [Fact]
    public void A_dialog_opened_over_the_blurred_backdrop_dims_above_it_and_taps_beside_it_dismiss_the_dialog_only()
    {
        using var world = BlurWorld();
        SceneCamera(world);
        using var backdrop = world.Facade.ShowBlackout();
        var answer = world.Facade.ShowMessage(new Galvor.Bootstrap.Dialogs.Common.MessageDialogPayload("Title", "Text", []));
        world.Seconds(0.5f);

        // Three layers are open with the blurred one at the bottom. The tap beside the dialog
        // removes two of them, and the backdrop stays until its own handle is disposed.
        Assert.Equal(3, world.Layers.Count);
        Assert.NotNull(world.Layers[0].GetComponent<DialogBlurView>());
        world.TapBeside();
        world.Seconds(0.5f);

        Assert.True(DialogWorld.Ended(answer));
        Assert.Single(world.Layers);
    }

    [Fact]
    public void The_blur_on_without_the_capture_service_fails_at_the_backdrop_naming_what_is_missing()
    {
        // Building the world succeeds although the capture service is not bound; the error appears
        // only when a backdrop is asked for.
        using var world = new DialogWorld(configure: (installer, _) => installer.EnableBlur = true);

        var error = Assert.Throws<InjectionException>(() => world.Facade.ShowBlackout());

        Assert.Contains(nameof(BootstrapCaptureScreenService), error.Message, StringComparison.Ordinal);
    }

    private static DialogWorld BlurWorld() => new(
        configure: (installer, _) => installer.EnableBlur = true,
        bind: (container, host) =>
        {
            container.BindInstance(host);
            container.Install(new CaptureScreenServiceInstaller());
        });

    /// <summary>
    /// The tag is what makes this camera visible to the capture, so call this before showing a
    /// blurred backdrop.
    /// </summary>
    private static Camera SceneCamera(DialogWorld world)
    {
        var cameraObject = world.Host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        return cameraObject.AddComponent<Camera>();
    }
}
