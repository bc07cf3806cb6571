/*
 * Builds a centred row of dots when the model is initialized and lights the one nearest to the
 * scroll index. The canvas stays hidden until a frame after the dots are made. From then on
 * IndexChanged drives Refresh, which reads the model afresh.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>One dot per app, the current page's dot on; the dots are shown only for two apps or more.</summary>
public sealed class CrossPromoPagesIndicatorView : Behaviour
{
    private readonly List<CrossPromoPageDot> _dots = [];
    private CrossPromoOfferModel? _model;
    private ICrossPromoPageDotFactory? _dotFactory;

    /// <summary>The object the dots are drawn under.</summary>
    public SceneObject? Canvas { get; set; }

    /// <summary>World units between dot centres; the row is centred.</summary>
    public float Spacing { get; set; } = 0.5f;

    public IReadOnlyList<CrossPromoPageDot> Dots => _dots;

    [Inject]
    public void Inject(CrossPromoOfferModel model, ICrossPromoPageDotFactory dotFactory)
    {
        _model = model;
        _dotFactory = dotFactory;
    }

    protected override void OnCreated()
    {
        Canvas?.SetActive(false);
        if (_model is not null)
        {
            // The model must be injected before creation, since this is the only place the view
            // subscribes; the handlers rely on that when they use it unchecked.
            _model.Initialized += OnInitialized;
            _model.IndexChanged += Refresh;
        }
    }

    protected override void OnDestroyed()
    {
        if (_model is not null)
        {
            _model.Initialized -= OnInitialized;
            _model.IndexChanged -= Refresh;
        }
    }

    private void OnInitialized()
    {
        var count = _model!.Apps.Length;
        for (var i = 0; i < count && _dotFactory is not null; i++)
        {
            var dot = _dotFactory.Create();
            // Three dots at spacing 0.5 land at -0.5, 0 and 0.5; two land at -0.25 and 0.25.
            dot.Transform.LocalPosition = new Vector3((i - ((count - 1) * 0.5f)) * Spacing, 0f, 0f);
            _dots.Add(dot);
        }

        SceneObject.Promise(ShowDots, PromiseMode.Single);
    }

    private async Promise ShowDots()
    {
        await Timeline.SkipFrame();
        Canvas?.SetActive(_model!.Apps.Length >= 2);
        // Initialize sets the index without raising IndexChanged, so the first dot has to be lit
        // here.
        Refresh();
    }

    private void Refresh()
    {
        // With three apps, index 1.6 lights dot 2, while 2.7 rounds past the end and lights dot 0.
        var current = _model!.GetRoundIndex();
        for (var i = 0; i < _dots.Count; i++)
        {
            _dots[i].SetActive(i == current);
        }
    }
}
