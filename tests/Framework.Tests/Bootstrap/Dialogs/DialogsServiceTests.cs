/*
 * Follows DialogsService through opening, answering, cancelling, failing and being cut off, using
 * small probe dialogs in place of the app's own. The service takes its layer, loading and dialog
 * factories from the DialogWorld container, so what it opens appears in that world's Layers, while
 * a counting provider supplies the templates. Probe dialogs write each hook they pass into a
 * shared trace, and cases step frames until "wait" appears there before answering. Most cases end
 * by checking that no layer is left and that the template was released once.
 */
using Galvor.Bootstrap.Dialogs;
using Galvor.Core.Asyncs;

namespace Galvor.Framework.Tests.Bootstrap.Dialogs;

/// <summary>The dialog service's life cycle over probe dialogs, with the real dimming layers of the app.</summary>
public sealed class DialogsServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the world, the trace and the
    /// provider's counts start fresh every time.
    /// </summary>
    private readonly DialogWorld _world = new();
    private readonly HookTrace _trace = new();
    private readonly CountingProvider _provider;
    private readonly DialogsService _service;

    public DialogsServiceTests()
    {
        // The template carries the dialog type's name because the service asks the provider for a
        // template by that name.
        var probe = _world.Host.CreateTemplate(nameof(ProbeDialog));
        // The trace is set on the template, and dialogs made from it write to this same list; two
        // open probes therefore mix their entries.
        probe.AddComponent<ProbeDialog>().Trace = _trace;
        var bare = _world.Host.CreateTemplate(nameof(BareDialog));
        bare.AddComponent<BareDialog>();
        _provider = new CountingProvider(probe, bare);
        var c = _world.Container;
        _service = new DialogsService(c.Resolve<IFirstBlackoutFactory>(), c.Resolve<IBlackoutFactory>(), c.Resolve<ILoadingFactory>(), c.Resolve<IDialogsFactory>(), _provider, new DialogSoundsContainer());
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_result_reaches_the_caller_before_the_dialog_hides_and_is_destroyed()
    {
        ProbeDialog? seenAtResult = null;
        string? result = null;
        var caller = Run(async () =>
        {
            result = await _service.ShowDialog<ProbeDialog, string, string>("hello", false);
            _trace.Add("caller resumed");
            seenAtResult = _world.Layers.Select(l => l.GetComponent<ProbeDialog>()).LastOrDefault(p => p is not null);
        });

        // Reaching "wait" means the opening animation is over and the dialog is ready for an
        // answer.
        Assert.True(_world.StepUntil(() => _trace.Items.Contains("wait")));
        var layers = _world.Layers;
        Assert.Equal(2, layers.Count);
        Assert.NotNull(layers[0].GetComponent<DialogBlackoutView>());
        Assert.NotNull(layers[1].GetComponent<ProbeDialog>());

        layers[1].GetComponent<ProbeDialog>()!.Answer("yes");
        // No frame is stepped between the answer and this check, so the caller must resume inside
        // the Answer call itself.
        Assert.True(DialogWorld.Ended(caller));
        Assert.Equal("yes", result);
        // The caller resumed while the dialog was still there, fading out.
        Assert.NotNull(seenAtResult);
        _world.Step(30);

        // The hide hooks up to "hide animation" start before the caller resumes, but the fade's
        // end, the dispose and the destruction come after it. A caller can therefore still touch
        // the dialog right after its await.
        Assert.Equal(
            ["entered hello", "load", "show", "shown animation", "shown", "wait", "hide", "hide work", "hide animation", "caller resumed", "hidden animation", "dispose", "destroyed"],
            _trace.Items);
        Assert.Empty(_world.Layers);
        Assert.Equal([nameof(ProbeDialog)], _provider.Unloads);
    }

    [Fact]
    public void A_dialog_with_only_its_animator_and_result_runs_the_whole_cycle()
    {
        var shown = _service.ShowDialog<BareDialog, int, int>(0, false);
        Assert.True(_world.StepUntil(() => _world.Layers.Any(l => l.GetComponent<BareDialog>() is not null)));
        // Finding the layer only shows that the dialog was created; with no trace to watch here, a
        // few more frames bring it on before it is answered.
        _world.Step(3);
        _world.Top<BareDialog>().Answer(7);

        Assert.Equal(7, shown.GetAwaiter().GetResult());
        _world.Step(30);
        Assert.Empty(_world.Layers);
        Assert.Equal([nameof(BareDialog)], _provider.Unloads);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_tap_on_the_dimming_layer_cancels_the_dialog_only_when_asked_to(bool closeOnBackground, int cancels)
    {
        _service.ShowDialog<ProbeDialog, string, string>("", closeOnBackground);
        Assert.True(_world.StepUntil(() => _trace.Items.Contains("wait")));
        var probe = _world.Top<ProbeDialog>();
        // With the answer on cancel turned off the dialog stays open after the first tap, so the
        // second one can be counted too: two taps give two cancels, or none when closing on the
        // background is off.
        probe.AnswerOnCancel = false;

        _world.TapBeside();
        _world.TapBeside();

        Assert.Equal(cancels, probe.Cancels);
    }

    [Fact]
    public void Two_dialogs_of_one_type_share_one_load_and_release_the_template_after_the_second()
    {
        _service.ShowDialog<ProbeDialog, string, string>("first", false);
        // The trace is shared, so the dialogs are told apart by counting: one "wait" for the
        // first, two once the second is also ready.
        Assert.True(_world.StepUntil(() => _trace.Items.Count(i => i == "wait") == 1));
        _service.ShowDialog<ProbeDialog, string, string>("second", false);
        Assert.True(_world.StepUntil(() => _trace.Items.Count(i => i == "wait") == 2));

        // Blackout, dialog, blackout, dialog: the second layer covers the first dialog.
        var probes = _world.Layers.Select(l => l.GetComponent<ProbeDialog>()).Where(p => p is not null).ToArray();
        Assert.Equal(4, _world.Layers.Count);
        // The second dialog opens after the first load has finished, yet the template is still
        // held, so no further load is made.
        Assert.Equal([nameof(ProbeDialog)], _provider.Loads);

        // The upper dialog closes first; the lower one still holds the template, so nothing may be
        // unloaded until it is answered as well.
        probes[1]!.Answer("2");
        _world.Step(30);
        Assert.Empty(_provider.Unloads);
        probes[0]!.Answer("1");
        _world.Step(30);
        Assert.Equal([nameof(ProbeDialog)], _provider.Unloads);
        Assert.Empty(_world.Layers);
    }

    [Fact]
    public void A_caller_cut_off_while_its_dialog_is_open_leaves_nothing_behind()
    {
        var owner = _world.World.Create("Owner");
        // The routine belongs to Owner, so destroying that object cuts off the await in the middle
        // of the open dialog.
        owner.Promise(async () => { await _service.ShowDialog<ProbeDialog, string, string>("", false); });
        Assert.True(_world.StepUntil(() => _trace.Items.Contains("wait")));

        owner.Destroy();
        _world.Step(30);

        Assert.Empty(_world.Layers);
        Assert.Contains("destroyed", _trace.Items);
        Assert.Equal([nameof(ProbeDialog)], _provider.Unloads);
    }

    [Fact]
    public void A_caller_cut_off_while_the_template_loads_gives_its_reference_back()
    {
        // The load is held so that the owner goes while the template is still on its way. It
        // arrives only at Release, with nobody waiting, and must be unloaded without a dialog
        // being made.
        _provider.Hold = true;
        var owner = _world.World.Create("Owner");
        owner.Promise(async () => { await _service.ShowDialog<ProbeDialog, string, string>("", false); });
        _world.Step();
        owner.Destroy();
        _world.Step(30);
        _provider.Release();
        _world.Step(30);

        Assert.Empty(_world.Layers);
        Assert.Equal([nameof(ProbeDialog)], _provider.Unloads);
    }

    [Fact]
    public void A_failing_hook_reaches_the_caller_and_the_dialog_and_its_layer_go()
    {
        var template = _world.Host.CreateTemplate(nameof(ProbeDialog));
        template.AddComponent<ProbeDialog>().FailLoad = new InvalidOperationException("broken");
        // This case needs a template whose load hook throws, so it builds its own provider and
        // service and reads the unloads from that provider.
        var provider = new CountingProvider(template);
        var c = _world.Container;
        var service = new DialogsService(c.Resolve<IFirstBlackoutFactory>(), c.Resolve<IBlackoutFactory>(), c.Resolve<ILoadingFactory>(), c.Resolve<IDialogsFactory>(), provider, new DialogSoundsContainer());

        var shown = service.ShowDialog<ProbeDialog, string, string>("", false);
        _world.Step(30);

        Assert.True(DialogWorld.Ended(shown));
        Assert.Equal("broken", Assert.Throws<InvalidOperationException>(() => shown.GetAwaiter().GetResult()).Message);
        Assert.Empty(_world.Layers);
        Assert.Equal([nameof(ProbeDialog)], provider.Unloads);
    }

    [Fact]
    public void An_unknown_template_fails_the_open_after_its_layer_went_and_makes_no_dialog()
    {
        // The test class serves as the dialog type only because no template bears its name, so the
        // provider's lookup fails.
        var shown = _service.ShowDialog<DialogsServiceTests, string, string>("", false);
        _world.Step(30);

        Assert.Throws<KeyNotFoundException>(() => shown.GetAwaiter().GetResult());
        Assert.Empty(_world.Layers);
    }

    [Fact]
    public void A_dimming_layer_disposed_at_once_still_fades_before_it_goes()
    {
        // Disposing in the same frame it was shown is the shortest life a layer can have; it still
        // has to be there after 5 frames and gone after 35.
        using (_service.ShowBlackout())
        {
        }

        Assert.Single(_world.Layers);
        _world.Step(5);
        Assert.Single(_world.Layers);
        _world.Step(30);
        Assert.Empty(_world.Layers);
    }

    [Fact]
    public void The_loading_overlay_brings_a_dimming_layer_and_one_dispose_removes_both()
    {
        var loading = _service.ShowLoading();
        _world.Step(20);
        Assert.Equal(2, _world.Layers.Count);
        // Index 0 is the dimming layer and index 1 the overlay, so the overlay is drawn above what
        // it dims.
        Assert.NotNull(_world.Layers[1].GetComponent<Galvor.Bootstrap.Dialogs.Common.DialogLoadingView>());

        loading.Dispose();
        _world.Step(40);
        Assert.Empty(_world.Layers);
    }

    /// <summary>
    /// Calling the lambda through a Func of Promise starts it at once, up to its first unfinished
    /// await, and gives back a promise the case can check.
    /// </summary>
    private static Promise Run(Func<Promise> routine) => routine();
}
