using Galvor.Core.CrossPromo;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>
/// A text of one row of a cross-promotion sheet in the current language: empty while the sheet
/// loads, when it fails and when no row matches. A new load lets go of the one before.
/// </summary>
public abstract class CrossPromoSheetText<TRow> : Behaviour
    where TRow : class
{
    private CrossPromoLoadService? _loadService;
    private CrossPromoLoadFileHandle<TRow[]>? _loadHandle;

    public TextRenderer? Text { get; set; }

    [Inject]
    public void Inject(CrossPromoLoadService loadService) => _loadService = loadService;

    /// <summary>Empties the text and loads the sheet again; without the load service the text stays empty.</summary>
    protected void Reload()
    {
        Release();
        SetText(string.Empty);
        if (_loadService is null)
        {
            return;
        }

        _loadHandle = Load(_loadService);
        _loadHandle.Complete += OnComplete;
        _loadHandle.Load();
    }

    protected abstract CrossPromoLoadFileHandle<TRow[]> Load(CrossPromoLoadService loadService);

    /// <summary>Whether <paramref name="row"/> is the one this view shows.</summary>
    protected abstract bool Matches(TRow row);

    protected abstract string TextOf(TRow row, string language);

    protected override void OnDestroyed() => Release();

    private void OnComplete(CrossPromoResponse<TRow[]> response)
    {
        if (response.Status != CrossPromoLoadFileStatus.Success)
        {
            return;
        }

        var row = Array.Find(response.Data, Matches);
        if (row is not null)
        {
            SetText(TextOf(row, CrossPromoLanguage.Name(Host)));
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
