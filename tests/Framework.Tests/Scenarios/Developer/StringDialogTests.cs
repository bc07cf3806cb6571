/*
 * Tests StringDialog from the offer of names to the answer and the clean-up. The constructor
 * builds the dialog by hand from a curtain, a title, a toggle factory and a confirm button. Each
 * test starts RunDialog, steps the world until the toggles stand, may change IsOn, clicks the
 * button and steps again before it reads the promise.
 */
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Framework.Tests.Core;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace Galvor.Framework.Tests.Scenarios.Developer;

/// <summary>The framework's choice dialog over a curtain animator that switches at once, a toggle prototype and a confirm button.</summary>
public sealed class StringDialogTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Container _container = new();
    private readonly StringDialog _dialog;
    private readonly DialogButton _complete;
    private readonly SceneObject _list;

    public StringDialogTests()
    {
        var host = _world.Host;
        var root = SceneObject.Instantiate(Curtains.Template(host, "Choice", seconds: 0f));
        // The root stays inactive while parts are added and fields filled, so that the dialog
        // first becomes active with its title, button, animator and factory in place.
        root.SetActive(false);
        _complete = host.CreateObject("Complete", root.Transform).AddComponent<DialogButton>();
        _list = host.CreateObject("Toggles", root.Transform);
        var factory = _list.AddComponent<DialogToggleFactory>();
        factory.Group = _list.AddComponent<LayoutToggleGroup>();
        var proto = host.CreateTemplate("Toggle");
        var toggle = proto.AddComponent<DialogToggle>();
        toggle.Text = proto.AddComponent<TextRenderer>();
        toggle.Toggle = proto.AddComponent<LayoutToggle>();
        factory.Prototype = toggle;
        // AddComponent made the factory outside the container, so its dependencies have to be
        // injected by hand before the dialog asks it for toggles.
        _container.Inject(factory);
        _dialog = root.AddComponent<StringDialog>();
        _dialog.title = host.CreateObject("Title", root.Transform).AddComponent<TextRenderer>();
        _dialog.complete = _complete;
        _dialog.visibleAnimator = root.GetComponent<BoolAnimator>();
        _dialog.toggleFactory = factory;
        root.SetActive(true);
    }

    public void Dispose()
    {
        _container.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData(-1, 0)] // confirmed as offered: the first one
    [InlineData(2, 2)]
    public void A_run_offers_one_toggle_per_name_with_the_first_on_and_answers_the_one_on_when_confirmed(int pick, int expected)
    {
        var run = _dialog.RunDialog("Choose args", ["first", "second", "third"]);
        _world.Steps(3);

        Assert.Equal("Choose args", _dialog.title!.Text);
        Assert.Equal(["first", "second", "third"], _dialog.toggles.Select(t => t.Text!.Text));
        Assert.Equal([true, false, false], _dialog.toggles.Select(t => t.IsOn));
        Assert.All(_dialog.toggles, t => Assert.Same(_list.Transform, t.Transform.Parent));
        // With -1 the offered state stands and toggle 0 gives the answer. With 2 the third toggle
        // is switched on, and the group must switch the first off, which the count of one
        // confirms.
        if (pick >= 0)
        {
            _dialog.toggles[pick].IsOn = true;
            Assert.Equal(1, _dialog.toggles.Count(t => t.IsOn));
        }

        // The dialog empties its own list on confirmation, so a copy is needed to check afterwards
        // that the toggle objects were destroyed.
        var made = _dialog.toggles.ToList();
        _complete.InvokeClick();
        _world.Steps(3);

        Assert.True(run.GetAwaiter().IsCompleted);
        Assert.Equal(expected, run.GetAwaiter().GetResult());
        Assert.Empty(_dialog.toggles);
        Assert.All(made, t => Assert.True(t.SceneObject.IsDestroyed));
    }

    [Fact]
    public void With_no_toggle_on_the_answer_is_minus_one_and_a_second_run_starts_from_its_own_toggles()
    {
        var first = _dialog.RunDialog("Choose", ["a", "b"]);
        _world.Steps(3);
        // The group lets its last active toggle go off, so none is on and the answer is -1 rather
        // than index 0.
        _dialog.toggles[0].IsOn = false;
        _complete.InvokeClick();
        // A repeated click before the next frame must neither throw nor change the answer.
        _complete.InvokeClick();
        _world.Steps(3);
        Assert.Equal(-1, first.GetAwaiter().GetResult());

        // The same dialog is used again: "c" alone is listed, so nothing is left of the first run,
        // and its toggle is on from the start, which gives 0.
        var second = _dialog.RunDialog("Again", ["c"]);
        _world.Steps(3);
        Assert.Equal(["c"], _dialog.toggles.Select(t => t.Text!.Text));
        _complete.InvokeClick();
        _world.Steps(3);
        Assert.Equal(0, second.GetAwaiter().GetResult());
    }
}
