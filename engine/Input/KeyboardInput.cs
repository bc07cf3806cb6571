using Tumbli.Engine.Core;

namespace Tumbli.Engine.Input;

/// <summary>
/// The host's text input (a host service: <see cref="Of"/>): every frame, in the host's
/// <see cref="FramePhase.Input"/> hook added when the service is made, it polls its
/// <see cref="Source"/>; <see cref="Events"/> holds what was typed since the previous frame. A text
/// field that has the focus reads them in its update.
/// </summary>
public sealed class KeyboardInput
{
    private readonly List<TextInputEvent> _events = [];
    private readonly EngineLog _log;

    private KeyboardInput(EngineLog log)
    {
        _log = log;
    }

    public IKeyboardSource? Source { get; set; }

    /// <summary>This frame's events, in order.</summary>
    public IReadOnlyList<TextInputEvent> Events => _events;

    /// <summary>Whether the back key (Escape) went down in this frame.</summary>
    public bool EscapePressed => _events.Contains(TextInputEvent.Escape);

    public static KeyboardInput Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<KeyboardInput>(out var input))
        {
            input = new KeyboardInput(host.Log);
            host.Services.Set(input);
            host.AddFrameHook(FramePhase.Input, FrameHookOrder.KeyboardInput, input.Update);
        }

        return input;
    }

    /// <summary>Polls the source once; the host's input hook calls it at the start of each frame.</summary>
    public void Update()
    {
        _events.Clear();
        if (Source is not { } source)
        {
            return;
        }

        try
        {
            source.Poll(_events);
        }
        catch (Exception e)
        {
            _events.Clear();
            _log.Exception(e, $"{source.GetType().Name}.Poll");
        }
    }
}
