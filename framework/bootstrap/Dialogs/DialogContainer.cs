using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// One open dialog and its life cycle: entered → loaded → shown → waiting for the result → (the
/// result goes to the caller) hiding, the dialog's own hide work and its hide animation together →
/// disposed and destroyed → one reference of its template given back. The result is handed out
/// before the hide starts, so a caller's next dialog opens while this one still fades out.
/// </summary>
public sealed class DialogContainer<TPayload, TResult>
{
    private readonly SceneObject _dialogObject;
    private readonly IDialogAnimator _animator;
    private readonly DialogsAssetHandler _assetHandler;
    private readonly TPayload _payload;
    private readonly IDialogEntered<TPayload>? _dialogEntered;
    private readonly IDialogLoad? _dialogLoad;
    private readonly IDialogShown? _dialogShown;
    private readonly IDialogResult<TResult> _dialogResult;
    private readonly IDialogHide? _dialogHide;
    private readonly IDialogHideAsync? _dialogHideAsync;
    private readonly IDisposable? _dialogDispose;
    private bool _closing;
    private bool _destroyed;

    public DialogContainer(SceneObject dialogObject, DialogsAssetHandler assetHandler, TPayload payload)
    {
        ArgumentNullException.ThrowIfNull(dialogObject);
        ArgumentNullException.ThrowIfNull(assetHandler);
        _dialogObject = dialogObject;
        _assetHandler = assetHandler;
        _payload = payload;
        _animator = dialogObject.GetComponent<IDialogAnimator>()
            ?? throw new InvalidOperationException($"The dialog '{dialogObject.Name}' has no {nameof(IDialogAnimator)} on its root.");
        _dialogResult = dialogObject.GetComponent<IDialogResult<TResult>>()
            ?? throw new InvalidOperationException($"The dialog '{dialogObject.Name}' has no {nameof(IDialogResult<TResult>)} of {typeof(TResult).Name} on its root.");
        _dialogEntered = dialogObject.GetComponent<IDialogEntered<TPayload>>();
        _dialogLoad = dialogObject.GetComponent<IDialogLoad>();
        _dialogShown = dialogObject.GetComponent<IDialogShown>();
        _dialogHide = dialogObject.GetComponent<IDialogHide>();
        _dialogHideAsync = dialogObject.GetComponent<IDialogHideAsync>();
        _dialogDispose = dialogObject.GetComponent<IDisposable>();
    }

    public SceneObject DialogObject => _dialogObject;

    public void Cancel()
    {
        if (!_closing)
        {
            _dialogResult.Cancel();
        }
    }

    public void Shown() => _dialogShown?.Shown();

    public async Promise Load()
    {
        if (_dialogLoad is not null)
        {
            await _dialogLoad.Load();
        }
    }

    public async Promise<TResult> Run()
    {
        _dialogEntered?.Entered(_payload);
        await Load();
        await _animator.SetValueAsync(true);
        Shown();
        var result = await _dialogResult.WaitResult();
        Close();
        return result;
    }

    /// <summary>Starts the hide and destroy of the dialog (once; later calls do nothing), without waiting for it.</summary>
    public void Close()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        if (EngineObject.IsAlive(_dialogObject) && !_dialogObject.IsDestroying)
        {
            _dialogObject.Promise(HideAndDestroy);
        }
        else
        {
            Destroy();
        }
    }

    public async Promise HideAndDestroy()
    {
        _dialogHide?.Hide();
        await _dialogObject.PromiseAll(DialogHideAsync, AnimatorHideAsync);
        Destroy();
    }

    public async Promise DialogHideAsync()
    {
        if (_dialogHideAsync is not null)
        {
            await _dialogHideAsync.HideAsync();
        }
    }

    public async Promise AnimatorHideAsync() => await _animator.SetValueAsync(false);

    public void Destroy()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        try
        {
            _dialogDispose?.Dispose();
        }
        finally
        {
            if (EngineObject.IsAlive(_dialogObject))
            {
                _dialogObject.Destroy();
            }

            _assetHandler.Dispose();
        }
    }
}
