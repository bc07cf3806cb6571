/*
 * Keeps the icon and title in step with the carousel model. The model must be injected before
 * OnCreated, which subscribes to it; Initialized then shows the first app without animation, and
 * IndexChanged replays the transition only when the rounded index differs from the stored one.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The current app's icon and name under the carousel; it plays its "Transition" state when the nearest page changes.</summary>
public sealed class CrossAppInfoView : Behaviour
{
    public const string TransitionState = "Transition";

    private CrossPromoOfferModel? _model;
    /// <summary>
    /// -1 means no page has been taken from the model yet.
    /// </summary>
    private int _index = -1;

    public CrossPromoImage? Icon { get; set; }

    public CrossPromoAppTitle? AppName { get; set; }

    public Animator? Animator { get; set; }

    public int Index => _index;

    [Inject]
    public void Inject(CrossPromoOfferModel model) => _model = model;

    protected override void OnCreated()
    {
        if (_model is not null)
        {
            _model.Initialized += OnInitialized;
            _model.IndexChanged += OnIndexChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (_model is not null)
        {
            _model.Initialized -= OnInitialized;
            _model.IndexChanged -= OnIndexChanged;
        }
    }

    private void OnInitialized()
    {
        _index = _model!.GetRoundIndex();
        Show();
    }

    private void OnIndexChanged()
    {
        var index = _model!.GetRoundIndex();
        // The event can fire while the rounded index stays the same, for instance partway through
        // a drag; returning here avoids restarting the animation.
        if (index == _index)
        {
            return;
        }

        _index = index;
        SceneObject.Promise(PlayTransition, PromiseMode.Single);
    }

    private Promise PlayTransition()
    {
        // A missing animator or state only skips the animation; the app is still swapped below.
        if (Animator is not null && Animator.HasState(0, Animator.StringToHash(TransitionState)))
        {
            Animator.Play(TransitionState, 0, 0f);
        }

        Show();
        var done = new Promise();
        done.SetResult();
        return done;
    }

    private void Show()
    {
        // An empty list has no entry to index.
        if (_model!.Apps.Length == 0)
        {
            return;
        }

        var app = _model.Apps[_index];
        Icon?.SetApp(app);
        AppName?.SetApp(app);
    }
}
