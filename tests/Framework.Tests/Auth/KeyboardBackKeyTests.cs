/*
 * Drives a scripted Escape key through a test world and records, in one shared list, which named
 * listener heard each press. The constructor puts the scripted source behind the world's keyboard
 * input; each test then creates listeners, steps the world so that a change of listener takes
 * effect, and calls Press. The order of names in the list is what the tests check.
 */
using Galvor.Auth;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Input;

namespace Galvor.Framework.Tests.Auth;

/// <summary>Escape as the back key: each press goes to one listener, the one that began listening last and still listens.</summary>
public sealed class KeyboardBackKeyTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly ScriptedKeyboardSource _keys = new();
    private readonly KeyboardBackKey _backKey;
    private readonly List<string> _heard = [];

    public KeyboardBackKeyTests()
    {
        KeyboardInput.Of(_world.Host).Source = _keys;
        _backKey = new KeyboardBackKey(_world.Host);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_listener_enabled_last_hears_the_press_alone_and_the_one_below_hears_it_once_that_one_is_disabled()
    {
        Listener("screen");
        // Each listener gets a step of its own, so the dialog begins listening after the screen
        // and stands above it.
        _world.Step();
        var dialog = Listener("dialog");
        _world.Step();

        Press();
        dialog.Enabled = false;
        Press();
        dialog.Enabled = true;
        _world.Step();
        Press();

        Assert.Equal(["dialog", "screen", "dialog"], _heard);
    }

    [Fact]
    public void Without_a_press_nothing_is_heard_and_a_listener_that_leaves_on_the_press_does_not_pass_it_on_in_that_frame()
    {
        var dialog = Listener("dialog");
        dialog.Enabled = false;
        Listener("screen");
        _world.Steps(3);
        dialog.Enabled = true;
        _world.Step();
        // Subscribed after the recording handler, so the press is written down before the dialog
        // leaves. The first press therefore gives only "dialog", and the second goes to "screen".
        dialog.BackPressed += () => dialog.Enabled = false;

        Assert.Empty(_heard);
        Press();
        Press();

        Assert.Equal(["dialog", "screen"], _heard);
    }

    private BackButtonListener Listener(string name)
    {
        var listener = _world.Create(name).AddComponent<BackButtonListener>();
        listener.BackKey = _backKey;
        listener.BackPressed += () => _heard.Add(name);
        return listener;
    }

    private void Press()
    {
        _keys.Escape();
        _world.Step();
    }
}
