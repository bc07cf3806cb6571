/*
 * Opens the apps window on a CrossPromoDialogWorld, clicks its tiles and watches the window's
 * fade, the loading view and the addresses the opener recorded. Open starts the dialog, steps two
 * frames and returns the window with the promise that ends once it is closed; Until pumps the same
 * world until a condition holds. In the world's sheets only kids has a page address, so zoo has
 * nothing to open while kids leads to the parental gate. The last test opens no dialog and builds
 * the page render from its template.
 */
using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Bootstrap.Dialogs;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.CrossPromo;

public sealed class CrossPromoAppsWindowTests : IDisposable
{
    private readonly CrossPromoDialogWorld _world = new();

    public void Dispose() => _world.Dispose();

    private (Promise Open, CrossPromoAppsDialog Window) Open(params string[] apps)
    {
        var open = _world.CrossPromoDialogs.ShowCrossPromoAppsDialog(apps);
        _world.Step(2);
        return (open, _world.Dialogs.Top<CrossPromoAppsDialog>());
    }

    private void Until(Func<bool> done) => Pump.Until(_world.Dialogs.World, done);

    [Fact]
    public void An_empty_list_opens_a_window_without_tiles_that_closes_normally()
    {
        var (open, window) = Open();

        Assert.Empty(window.Tiles);
        window.CloseButton!.InvokeClick();
        Assert.True(_world.Dialogs.StepUntil(() => DialogWorld.Ended(open)));
    }

    [Fact]
    public void Each_app_gets_a_tile_with_its_preview_and_name_from_its_first_frame()
    {
        var (_, window) = Open("kids", "zoo");
        // The names come from a sheet on the local server, so the titles are waited for before
        // they are compared.
        Until(() => window.Tiles.All(t => t.Title!.Text!.Text.Length > 0));

        Assert.Equal(["kids", "zoo"], window.Tiles.Select(t => t.AppId));
        Assert.Equal(["kids", "zoo"], window.Tiles.Select(t => t.Image!.AppId));
        Assert.Equal(["Kids", "Zoo"], window.Tiles.Select(t => t.Title!.Text!.Text));
        Assert.NotEqual(window.Tiles[0].Transform.LocalPosition, window.Tiles[1].Transform.LocalPosition);
    }

    [Fact]
    public void A_tile_without_a_page_hides_the_window_shows_the_loading_for_half_a_second_opens_nothing_and_comes_back()
    {
        var (open, window) = Open("zoo");
        // Lets the opening motion finish. Otherwise a low alpha after the click could still belong
        // to the opening.
        _world.Seconds(0.5f);
        var motion = window.SceneObject.GetComponent<Galvor.Bootstrap.Dialogs.Views.DialogMotion>()!;
        Assert.Equal(1f, motion.Alpha, 2);

        window.Tiles[0].Button!.InvokeClick();
        // 0.4 s falls inside the half second of loading, so the window is already hidden and the
        // loading view is still there.
        _world.Seconds(0.4f);
        Assert.True(motion.Alpha < 0.05f);
        Assert.NotEmpty(_world.Dialogs.Host.FindObjectsOfTypeList<Galvor.Bootstrap.Dialogs.Common.DialogLoadingView>());
        Until(() => motion.Alpha > 0.99f);

        Assert.Empty(_world.Opener.Opened);
        Assert.False(DialogWorld.Ended(open));
        Assert.Empty(_world.Dialogs.Host.FindObjectsOfTypeList<Galvor.Bootstrap.Dialogs.Common.DialogLoadingView>());
    }

    [Fact]
    public void A_refused_parental_gate_opens_nothing_and_the_window_comes_back()
    {
        var (_, window) = Open("kids");
        _world.Seconds(0.5f);
        var motion = window.SceneObject.GetComponent<Galvor.Bootstrap.Dialogs.Views.DialogMotion>()!;

        window.Tiles[0].Button!.InvokeClick();
        // The gate opens as a layer of its own, so the search covers the dialog layers and not the
        // apps window.
        Until(() => _world.Dialogs.Layers.Any(l => l.GetComponent<ParentalDialog>() is not null));
        _world.Seconds(0.5f);
        _world.Dialogs.Top<ParentalDialog>().Cancel();
        Until(() => motion.Alpha > 0.99f);

        Assert.Empty(_world.Opener.Opened);
    }

    [Fact]
    public void The_capture_of_a_portrait_camera_blurs_into_a_sixteenth_of_its_size()
    {
        Screen.Of(_world.Host).SetSize(1080, 1920);
        var template = CrossPromoTemplates.BuildPageRender(_world.Host);

        var render = _world.Dialogs.Container.InstantiateTemplate(template, null);
        _world.Step();

        Assert.Equal((1080, 1920), (render.CaptureRenderTexture!.Width, render.CaptureRenderTexture.Height));
        // A sixteenth of 1080 is 67.5, which is cut to 67; 1920 / 16 is exactly 120.
        Assert.Equal((67, 120), (render.BlurRenderTexture!.Width, render.BlurRenderTexture.Height));
        var capture = ((Galvor.Bootstrap.CrossPromo.CrossPromoPageRenderSrp)render).CaptureBackground!;
        Assert.Equal(16, capture.BlurPasses);
        Assert.Equal(1f, capture.MaterialBlurX!.GetFloat(Galvor.Bootstrap.CrossPromo.CrossPromoCaptureBackground.DirectionXId));
        Assert.Equal(1f, capture.MaterialBlurY!.GetFloat(Galvor.Bootstrap.CrossPromo.CrossPromoCaptureBackground.DirectionYId));

        // Taken before the disposal, so that the texture itself can be asked afterwards whether it
        // was destroyed.
        var blur = render.BlurRenderTexture;
        render.Dispose();
        _world.Step();
        Assert.True(blur.IsDestroyed);
    }
}
