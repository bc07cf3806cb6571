/*
 * Checks promises that end on a click, for one button or several, on dialog buttons and on layout
 * areas reached through the pointer. A wait listens to the Click event of each button it is given
 * and stops listening when it ends, whether by a click or because the object running the awaiting
 * routine was destroyed. CountingButton makes this visible by counting its listeners. Unusable
 * arguments do not make the call throw; the error appears when the promise's result is read.
 */
using System.Numerics;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Galvor.Core.Asyncs.UI;
using Galvor.Framework.Tests.Controls;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Waits for clicks on dialog buttons and on the layout's tap areas.</summary>
public sealed class ButtonPromiseTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Probe _probe = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_first_of_three_buttons_to_be_clicked_resolves_the_wait_and_none_keeps_a_listener()
    {
        var buttons = new[] { new CountingButton("a"), new CountingButton("b"), new CountingButton("c") };

        var wait = UIPromise.WaitClickAsync(buttons);
        // The listeners are in place as soon as the call returns, so a press counts without a
        // world step in between.
        Assert.All(buttons, b => Assert.Equal(1, b.Listeners));
        buttons[1].Press();

        Assert.True(wait.GetAwaiter().IsCompleted);
        Assert.Same(buttons[1], wait.GetAwaiter().GetResult());
        // The two buttons that were not pressed must be released as well, or they would go on
        // holding a handler of a wait that is over.
        Assert.All(buttons, b => Assert.Equal(0, b.Listeners));
    }

    [Fact]
    public void The_code_awaiting_a_click_resumes_inside_the_click_and_each_click_counts_once()
    {
        var button = _world.Create("Ok").AddComponent<DialogButton>();
        button.Click += _probe.Adds("click handled");

        async Promise CountClicks()
        {
            while (true)
            {
                // Both the resumption and the next subscription happen inside InvokeClick, which
                // is why the clicks below can follow each other without a step.
                await button.WaitClickAsync();
                _probe.Add("waited");
            }
        }

        button.InvokeClick();
        _ = CountClicks();
        button.InvokeClick();
        button.InvokeClick();

        // The earlier click is not remembered; the wait restarted inside a click hears only the next one.
        Assert.Equal(["click handled", "click handled", "waited", "click handled", "waited"], _probe.Events);
    }

    [Fact]
    public void A_wait_run_on_an_object_ends_with_the_object_and_leaves_no_listener_behind()
    {
        var owner = _world.Create("Screen");
        var buttons = new[] { new CountingButton("yes"), new CountingButton("no") };

        async Promise Ask()
        {
            var answer = await UIPromise.WaitClickAsync(buttons);
            _probe.Add("answered " + answer.Name);
        }

        // Running Ask through the owner ties the wait to that object's life; the step after
        // Destroy lets the removal take effect before the press.
        owner.Promise(Ask);
        owner.Destroy();
        _world.Step();
        buttons[0].Press();

        Assert.Empty(_probe.Events);
        Assert.All(buttons, b => Assert.Equal(0, b.Listeners));
    }

    [Fact]
    public void A_tap_on_a_layout_button_ends_its_wait_through_the_pointer_and_the_raycaster()
    {
        using var stage = new LayoutStage();
        var pointer = stage.UsePointer();
        var button = stage.Box("Play", new Vector2(200f, 200f)).SceneObject.AddComponent<LayoutRectPointerEvents>();
        button.Click += _ => _probe.Add("layout click");
        stage.Start();

        var wait = UIPromise.WaitClickAsync(button);
        // This tap lands beside the button and must leave the wait open; the same gesture at the
        // centre then ends it.
        pointer.Down(stage.ScreenOf(new Vector3(3f, 3f, 0f))).Wait().Up();
        stage.Steps(3);
        Assert.False(wait.GetAwaiter().IsCompleted);

        // The wait was not used up by the miss, so the same promise is still the one that ends
        // here.
        pointer.Down(stage.ScreenOf(Vector3.Zero)).Wait().Up();
        stage.Steps(3);

        Assert.Same(button, wait.GetAwaiter().GetResult());
        Assert.Equal(["layout click"], _probe.Events);
    }

    [Theory]
    [InlineData("none", typeof(ArgumentException))]
    [InlineData("a null button", typeof(ArgumentNullException))]
    [InlineData("a null list", typeof(ArgumentNullException))]
    public void A_wait_without_buttons_fails_in_its_promise_instead_of_throwing(string given, Type error)
    {
        // The collection expressions have no type of their own, so the cast in the last arm is
        // what makes the switch yield an array. The middle case puts a valid button first, to show
        // that a null later in the list is found too.
        var buttons = given switch
        {
            "none" => [],
            "a null button" => [new CountingButton("a"), null!],
            _ => (CountingButton[])null!,
        };

        var wait = UIPromise.WaitClickAsync(buttons);

        Assert.True(wait.GetAwaiter().IsCompleted);
        Assert.IsType(error, Record.Exception(() => wait.GetAwaiter().GetResult()));
    }

    [Fact]
    public void A_single_button_wait_on_no_button_fails_in_its_promise()
    {
        var wait = ButtonExtension.WaitClickAsync(null!);

        // Reading the result is what throws; the call on the null button has already returned a
        // promise.
        Assert.IsType<ArgumentNullException>(Record.Exception(() => wait.GetAwaiter().GetResult()));
    }

    /// <summary>A button that counts who listens to it.</summary>
    private sealed class CountingButton(string name) : IClickButton
    {
        private Action? _click;

        /// <summary>
        /// Written out by hand so that each subscription and removal moves the count. It counts
        /// calls and not handlers: removing one that was never added would give -1, so a surplus
        /// removal shows up in the tests.
        /// </summary>
        public event Action Click
        {
            add
            {
                _click += value;
                Listeners++;
            }

            remove
            {
                _click -= value;
                Listeners--;
            }
        }

        public string Name { get; } = name;

        public int Listeners { get; private set; }

        /// <summary>
        /// The delegate is null when nobody listens, so pressing a released button does nothing.
        /// </summary>
        public void Press() => _click?.Invoke();
    }
}
