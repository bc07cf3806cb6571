using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>
/// The carousel's two pages on a strip: the current page and the next one, the strip slid by the
/// scroll fraction; when the whole part of the index changes the strip jumps back with the pages swapped.
/// </summary>
public sealed class CrossPromoPagesView : Behaviour
{
    private CrossPromoOfferModel? _model;

    /// <summary>The strip's x from no scroll to a whole page, in the strip parent's units.</summary>
    public RangeFloat PlaceholderRange { get; set; } = new(0f, -2342f);

    public Transform? Placeholder { get; set; }

    public CrossPromoImage? CurrentPage { get; set; }

    public CrossPromoImage? NextPage { get; set; }

    [Inject]
    public void Inject(CrossPromoOfferModel model) => _model = model;

    protected override void OnCreated()
    {
        if (_model is not null)
        {
            _model.Initialized += Refresh;
            _model.IndexChanged += Refresh;
        }
    }

    protected override void OnDestroyed()
    {
        if (_model is not null)
        {
            _model.Initialized -= Refresh;
            _model.IndexChanged -= Refresh;
        }
    }

    private void Refresh()
    {
        var model = _model!;
        if (model.Apps.Length == 0)
        {
            return;
        }

        var normalized = model.GetNormalizedIndex();
        CurrentPage?.SetApp(model.Apps[(int)MathF.Floor(normalized)]);
        NextPage?.SetApp(model.Apps[model.GetMaxIndex()]);
        if (Placeholder is not null)
        {
            var position = Placeholder.LocalPosition;
            Placeholder.LocalPosition = new Vector3(PlaceholderRange.Lerp(Math.Clamp(normalized - MathF.Floor(normalized), 0f, 1f)), position.Y, position.Z);
        }
    }
}
