/*
 * Checks that KeyboardInput takes text events from its source during a host step and exposes them
 * for that frame only. The constructor replaces the host's source with a scripted one; tests queue
 * keys, step the host and read Events.
 */
using System.Text;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input;

namespace Tumbli.Engine.Tests.Input;

public sealed class KeyboardInputTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly ScriptedKeyboardSource _keyboard = new();
    private readonly KeyboardInput _input;

    public KeyboardInputTests()
    {
        _input = KeyboardInput.Of(_host);
        _input.Source = _keyboard;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Typed_text_arrives_in_order_in_the_next_frame_only()
    {
        // The hedgehog takes two UTF-16 units but is one Rune, so it must arrive as one event.
        _keyboard.Type("Ёж🦔").Backspace(2).Type("z").Enter();

        _host.Step(0.016f);

        Assert.Equal(
        [
            TextInputEvent.Typed(new Rune('Ё')), TextInputEvent.Typed(new Rune('ж')), TextInputEvent.Typed(new Rune(0x1F994)),
            TextInputEvent.Backspace, TextInputEvent.Backspace,
            TextInputEvent.Typed(new Rune('z')), TextInputEvent.Enter,
        ], _input.Events);

        _host.Step(0.016f);
        Assert.Empty(_input.Events);
    }

    [Fact]
    public void A_failing_source_is_logged_and_gives_no_events()
    {
        _input.Source = new FailingSource();

        _host.Step(0.016f);

        Assert.Empty(_input.Events);
        Assert.Contains(_host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    private sealed class FailingSource : IKeyboardSource
    {
        public void Poll(List<TextInputEvent> events)
        {
            // Added before the throw so that the test proves a half-finished poll is discarded,
            // not just that nothing was read.
            events.Add(TextInputEvent.Enter);
            throw new InvalidOperationException("keyboard failed on purpose");
        }
    }
}
