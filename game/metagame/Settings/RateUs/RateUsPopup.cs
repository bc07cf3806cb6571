using EduTumbli.MetaGame.Audio;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.GameCore.Services;
using EduTumbli.MetaGame.Settings;
using EduTumbli.PlayerData;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RateUs;

/// <summary>
/// Asks the parent for a store rating while its stars light up one after another. "Yes" asks the
/// store and thanks the parent, one dialog at a time; "no" opens the feedback flow; either answer settles the request
/// for good. The close button leaves it open, so the reward grant may ask again later.
/// </summary>
public class RateUsPopup : ScreenWithoutPayload
{
    public const int FirstStarFrames = 30;
    public const int StarFrames = 12;

    /// <summary>The star that plays the sound a second time.</summary>
    public const int SecondSoundStar = 3;

    public const string ThanksText = "Спасибо за отзыв!";

    private LayoutRectPointerEvents? _yesButton;
    private LayoutRectPointerEvents? _noButton;
    private LayoutRectPointerEvents? _closeButton;
    private List<BoolAnimator> _stars = [];
    private IRateUsProcessor? _rateUsProcessor;
    private AudioFxService? _fxService;
    private SettingsModel? _settingsModel;
    private IGameServices? _gameServices;
    private bool _reviewing;

    public LayoutRectPointerEvents? YesButton { get => _yesButton; set => _yesButton = value; }

    public LayoutRectPointerEvents? NoButton { get => _noButton; set => _noButton = value; }

    public LayoutRectPointerEvents? CloseButton { get => _closeButton; set => _closeButton = value; }

    public List<BoolAnimator> Stars { get => _stars; set => _stars = value ?? []; }

    [Inject]
    public void Construct(IRateUsProcessor rateUsProcessor, AudioFxService fxService, SettingsModel settingsModel, IGameServices gameServices)
    {
        _rateUsProcessor = rateUsProcessor ?? throw new ArgumentNullException(nameof(rateUsProcessor));
        _fxService = fxService ?? throw new ArgumentNullException(nameof(fxService));
        _settingsModel = settingsModel ?? throw new ArgumentNullException(nameof(settingsModel));
        _gameServices = gameServices ?? throw new ArgumentNullException(nameof(gameServices));
    }

    /// <summary>Taps while a review runs are dropped: one tap sequence asks the store once.</summary>
    public void YesButtonOnClick(LayoutPointerEventArgs args)
    {
        if (_reviewing)
        {
            return;
        }

        _reviewing = true;
        ReviewAsync().Forget();
    }

    public void NoButtonOnClick(LayoutPointerEventArgs args)
    {
        Settings.RateUsProceed();
        SceneObject.Promise(FeedbackAsync, PromiseMode.Single);
    }

    public void CloseButtonOnClick(LayoutPointerEventArgs args) => Close(true);

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new BoolScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    protected override void OnEntering()
    {
        _yesButton?.Click += YesButtonOnClick;
        _noButton?.Click += NoButtonOnClick;
        _closeButton?.Click += CloseButtonOnClick;
        SceneObject.Promise(LightStars, PromiseMode.Multiple);
    }

    protected override void OnDestroying()
    {
        base.OnDestroying();
        _yesButton?.Click -= YesButtonOnClick;
        _noButton?.Click -= NoButtonOnClick;
        _closeButton?.Click -= CloseButtonOnClick;
    }

    private SettingsModel Settings =>
        _settingsModel ?? throw new InvalidOperationException($"The rating popup '{Name}' was not injected.");

    private async Promise LightStars()
    {
        await Timeline.SkipFrames(FirstStarFrames);
        _fxService?.PlayStarAppear();
        for (var i = 0; i < _stars.Count; i++)
        {
            _stars[i].SetValue(true);
            if (i == SecondSoundStar)
            {
                _fxService?.PlayStarAppear();
            }

            await Timeline.SkipFrames(StarFrames);
        }
    }

    // Not bound to the popup's object, so the routine that closes the popup is not cut by its own close.
    // Each dialog replaces the last: the question gives way to the loading screen, the loading screen
    // to the thanks; the question, hidden meanwhile, closes after the thanks, so whoever awaits it goes
    // on only then. When the store or the thanks fails, the question shows again, still open.
    private async Promise ReviewAsync()
    {
        try
        {
            Settings.RateUsProceed();
            var navigation = NavigationManager ?? throw new InvalidOperationException($"The rating popup '{Name}' has no navigation.");
            await Hide(true);
            try
            {
                var loading = await navigation.PushScreenAsync<LoadingScreen>(true);
                try
                {
                    await _rateUsProcessor!.RunReview();
                }
                finally
                {
                    loading.Close(true);
                }

                await loading.WaitForClose();
                await navigation.ShowMessage(DialogText.Translate(Host, "RateUs/Thanks", ThanksText));
            }
            catch
            {
                await Show(true);
                throw;
            }

            Close(false);
        }
        finally
        {
            _reviewing = false;
        }
    }

    private async Promise FeedbackAsync()
    {
        if (_gameServices is { } services)
        {
            await services.Feedback();
        }
    }
}
