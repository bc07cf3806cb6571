using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>A keyed text of the "Texts" sheet in the current language, loaded once when the view is made.</summary>
public sealed class CrossPromoTextView : CrossPromoSheetText<CrossPromoText>
{
    public string Key { get; set; } = string.Empty;

    protected override void OnCreated() => Reload();

    protected override CrossPromoLoadFileHandle<CrossPromoText[]> Load(CrossPromoLoadService loadService) => loadService.LoadText();

    protected override bool Matches(CrossPromoText row) => string.Equals(row.Key, Key, StringComparison.Ordinal);

    protected override string TextOf(CrossPromoText row, string language) => row.GetText(language);
}
