using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>A keyed text of the "Texts" sheet in the current language, loaded once when the view is made.</summary>
public sealed class CrossPromoTextView : Behaviour
{
    private CrossPromoLoadService? _loadService;
    private CrossPromoLoadFileHandle<CrossPromoText[]>? _loadHandle;

    public string Key { get; set; } = string.Empty;

    public TextRenderer? Text { get; set; }

    [Inject]
    public void Inject(CrossPromoLoadService loadService) => _loadService = loadService;

    protected override void OnCreated()
    {
        SetText(string.Empty);
        if (_loadService is null)
        {
            return;
        }

        _loadHandle = _loadService.LoadText();
        _loadHandle.Complete += OnComplete;
        _loadHandle.Load();
    }

    protected override void OnDestroyed()
    {
        if (_loadHandle is not null)
        {
            _loadHandle.Complete -= OnComplete;
            _loadHandle.Dispose();
            _loadHandle = null;
        }
    }

    private void OnComplete(CrossPromoResponse<CrossPromoText[]> response)
    {
        if (response.Status != CrossPromoLoadFileStatus.Success)
        {
            return;
        }

        var row = Array.Find(response.Data, text => string.Equals(text.Key, Key, StringComparison.Ordinal));
        if (row is not null)
        {
            SetText(row.GetText(CrossPromoLanguage.Name(Host)));
        }
    }

    private void SetText(string text)
    {
        if (Text is not null)
        {
            Text.Text = text;
        }
    }
}
