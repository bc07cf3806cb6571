using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Auth;

/// <summary>
/// The sign-in module's own provider choice: one button per configuration (extra buttons hidden),
/// answered with the chosen configuration; the close button, a tap on the fader area and the back
/// key answer none.
/// </summary>
public sealed class GalvorAuthDialog : Behaviour
{
    private GalvorAuthBoolAnimator? _animator;
    private DialogButton? _close;
    private DialogButton? _closeFader;
    private BackButtonListener? _backButton;
    private GalvorAuthProviderButton[] _providerButtons = [];
    private PromiseCompletionSource<GalvorAuthProviderConfig?>? _completion;

    public GalvorAuthBoolAnimator? Animator => _animator;

    public IReadOnlyList<GalvorAuthProviderButton> ProviderButtons => _providerButtons;

    public DialogButton? CloseButton => _close;

    public DialogButton? CloseFaderButton => _closeFader;

    public void Setup(GalvorAuthBoolAnimator animator, DialogButton? close, DialogButton? closeFader, BackButtonListener? backButton)
    {
        _animator = animator;
        _close = close;
        _closeFader = closeFader;
        _backButton = backButton;
    }

    public async Promise<GalvorAuthProviderConfig?> ShowDialog(GalvorAuthProviderConfig[] configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        _completion = new PromiseCompletionSource<GalvorAuthProviderConfig?>();
        var buttons = new List<GalvorAuthProviderButton>();
        GetComponentsInChildren(buttons);
        _providerButtons = [.. buttons];
        for (var i = 0; i < _providerButtons.Length; i++)
        {
            var button = _providerButtons[i];
            if (i < configs.Length)
            {
                button.SetActive(true);
                button.Setup(configs[i]);
                button.Click += ButtonOnClick;
            }
            else
            {
                button.SetActive(false);
            }
        }

        _animator?.SetValue(true);
        try
        {
            return await _completion.promise;
        }
        finally
        {
            if (_animator is not null)
            {
                await _animator.SetValueAsync(false);
            }

            foreach (var button in _providerButtons)
            {
                button.Click -= ButtonOnClick;
            }
        }
    }

    protected override void OnCreated()
    {
        if (_close is not null)
        {
            _close.Click += CloseOnClick;
        }

        if (_closeFader is not null)
        {
            _closeFader.Click += CloseOnClick;
        }

        if (_backButton is not null)
        {
            _backButton.BackPressed += BackButtonOnBackPressed;
        }
    }

    protected override void OnDestroyed()
    {
        if (_close is not null)
        {
            _close.Click -= CloseOnClick;
        }

        if (_closeFader is not null)
        {
            _closeFader.Click -= CloseOnClick;
        }

        if (_backButton is not null)
        {
            _backButton.BackPressed -= BackButtonOnBackPressed;
        }
    }

    private void ButtonOnClick(GalvorAuthProviderButton sender) => Complete(sender.Config);

    private void CloseOnClick() => Complete(null);

    private void BackButtonOnBackPressed() => Complete(null);

    private void Complete(GalvorAuthProviderConfig? config)
    {
        var completion = _completion;
        _completion = null;
        completion?.SetResult(config);
    }
}
