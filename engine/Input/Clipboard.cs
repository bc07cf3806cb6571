using Tumbli.Engine.Core;

namespace Tumbli.Engine.Input;

/// <summary>
/// The host's text clipboard (a host service: <see cref="Of"/>). With a <see cref="Source"/> (the
/// window's, once it is open) it reads and writes the system clipboard; without one (headless runs
/// and tests) it keeps the text itself, so what was copied can still be read back. A source that
/// fails is logged and the text is kept all the same.
/// </summary>
public sealed class Clipboard
{
    private readonly EngineLog _log;
    private string _text = string.Empty;

    private Clipboard(EngineLog log)
    {
        _log = log;
    }

    public IClipboardSource? Source { get; set; }

    public string Text
    {
        get
        {
            if (Source is not { } source)
            {
                return _text;
            }

            try
            {
                return source.GetText();
            }
            catch (Exception e)
            {
                _log.Exception(e, $"{source.GetType().Name}.GetText");
                return _text;
            }
        }

        set
        {
            _text = value ?? string.Empty;
            if (Source is not { } source)
            {
                return;
            }

            try
            {
                source.SetText(_text);
            }
            catch (Exception e)
            {
                _log.Exception(e, $"{source.GetType().Name}.SetText");
            }
        }
    }

    public static Clipboard Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<Clipboard>(out var clipboard))
        {
            clipboard = new Clipboard(host.Log);
            host.Services.Set(clipboard);
        }

        return clipboard;
    }
}
