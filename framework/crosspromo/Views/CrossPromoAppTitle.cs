using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>An app's name in the current language, from the "Names" sheet; empty while it loads or when it is missing.</summary>
public sealed class CrossPromoAppTitle : Behaviour
{
    private CrossPromoLoadService? _loadService;
    private string? _appId;
    private CrossPromoLoadFileHandle<CrossPromoAppName[]>? _loadHandle;

    public TextRenderer? Text { get; set; }

    public string? AppId => _appId;

    [Inject]
    public void Inject(CrossPromoLoadService loadService) => _loadService = loadService;

    public void SetApp(string appId)
    {
        if (string.Equals(appId, _appId, StringComparison.Ordinal))
        {
            return;
        }

        _appId = appId;
        Release();
        SetText(string.Empty);
        if (_loadService is null)
        {
            return;
        }

        _loadHandle = _loadService.LoadNames();
        _loadHandle.Complete += OnComplete;
        _loadHandle.Load();
    }

    protected override void OnDestroyed() => Release();

    private void OnComplete(CrossPromoResponse<CrossPromoAppName[]> response)
    {
        if (response.Status != CrossPromoLoadFileStatus.Success)
        {
            return;
        }

        var row = Array.Find(response.Data, name => string.Equals(name.AppId, _appId, StringComparison.Ordinal));
        if (row is not null)
        {
            SetText(row.GetAppName(CrossPromoLanguage.Name(Host)));
        }
    }

    private void SetText(string text)
    {
        if (Text is not null)
        {
            Text.Text = text;
        }
    }

    private void Release()
    {
        if (_loadHandle is not null)
        {
            _loadHandle.Complete -= OnComplete;
            _loadHandle.Dispose();
            _loadHandle = null;
        }
    }
}
