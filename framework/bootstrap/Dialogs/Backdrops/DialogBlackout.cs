using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// A dimming layer: shown at once when made; every tap on it raises <see cref="Click"/>;
/// <see cref="Dispose"/> returns at once and lets the layer fade out and destroy itself.
/// </summary>
public sealed class DialogBlackout : IDialogsBlackout
{
    private readonly IDialogBlackoutView _blackoutView;

    public DialogBlackout(IDialogBlackoutView blackoutView)
    {
        ArgumentNullException.ThrowIfNull(blackoutView);
        _blackoutView = blackoutView;
        _blackoutView.Animator.SetValue(true);
        _blackoutView.Button.Click += OnClick;
    }

    public event Action? Click;

    public void Dispose()
    {
        var view = _blackoutView.SceneObject;
        if (!EngineObject.IsAlive(view) || view.IsDestroying)
        {
            return;
        }

        view.Promise(HideAndDestroy);
    }

    private async Promise HideAndDestroy()
    {
        await _blackoutView.Animator.HideAfterShowStarted();
        _blackoutView.SceneObject.Destroy();
    }

    private void OnClick() => Click?.Invoke();
}
