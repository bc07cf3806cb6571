using Galvor.Core.Asyncs;

namespace Galvor.Auth.YandexId;

/// <summary>A development runner without the plug-in: half a second of unscaled time, then the debug token.</summary>
public sealed class YandexIdAuthEditorAsyncRunner : YandexIdAuthAsyncRunner
{
    private readonly string _debugToken;

    public YandexIdAuthEditorAsyncRunner(string debugToken)
    {
        _debugToken = debugToken ?? string.Empty;
    }

    public override async Promise<YandexIdAuthResult> Run()
    {
        await Timeline.Delay(0.5f, unscaled: true);
        return new YandexIdAuthResult(_debugToken, null);
    }
}
