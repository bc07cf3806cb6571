using Galvor.Auth;
using Galvor.Core;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// Opens dialogs one life cycle each (see <see cref="DialogContainer{TPayload,TResult}"/>), every
/// one over its own dimming layer made just before it, so a newer dialog and its layer cover the
/// older ones. Templates come from the reference-counted cache and go when the last dialog made
/// from them is destroyed. Keeps no list of open dialogs.
/// </summary>
/// <remarks>
/// A caller that is terminated while its dialog is open does not leave the dialog behind: the
/// dialog hides and destroys itself and its dimming layer goes, as after a result. A dialog whose
/// hooks fail after it was made is removed the same way before the failure reaches the caller.
/// </remarks>
public sealed class DialogsService : IDialogsService
{
    private readonly IFirstBlackoutFactory _firstBlackoutFactory;
    private readonly IBlackoutFactory _blackoutFactory;
    private readonly ILoadingFactory _loadingFactory;
    private readonly IDialogsFactory _dialogsFactory;
    private readonly DialogsAssetsHandler _dialogsAssetsHandler;
    private readonly DialogSoundsContainer _dialogSoundsContainer;
    private readonly IBackKeySource? _backKey;

    public DialogsService(
        IFirstBlackoutFactory firstBlackoutFactory,
        IBlackoutFactory blackoutFactory,
        ILoadingFactory loadingFactory,
        IDialogsFactory dialogsFactory,
        IDialogsAssetProvider dialogsAssetProvider,
        DialogSoundsContainer dialogSoundsContainer,
        IBackKeySource? backKey = null)
    {
        ArgumentNullException.ThrowIfNull(firstBlackoutFactory);
        ArgumentNullException.ThrowIfNull(blackoutFactory);
        ArgumentNullException.ThrowIfNull(loadingFactory);
        ArgumentNullException.ThrowIfNull(dialogsFactory);
        ArgumentNullException.ThrowIfNull(dialogsAssetProvider);
        _firstBlackoutFactory = firstBlackoutFactory;
        _blackoutFactory = blackoutFactory;
        _loadingFactory = loadingFactory;
        _dialogsFactory = dialogsFactory;
        _dialogsAssetsHandler = new DialogsAssetsHandler(dialogsAssetProvider);
        _dialogSoundsContainer = dialogSoundsContainer ?? new DialogSoundsContainer();
        _backKey = backKey;
    }

    public DialogSoundsContainer Sounds => _dialogSoundsContainer;

    public async Promise<TResult> ShowDialog<TDialog, TPayload, TResult>(TPayload payload, bool shouldCloseOnBackgroundClick)
        where TDialog : class
    {
        var blackout = _blackoutFactory.Create();
        DialogContainer<TPayload, TResult>? container = null;
        var over = false;
        void Abandon()
        {
            if (!over)
            {
                over = true;
                container?.Close();
                blackout.Dispose();
            }
        }

        try
        {
            var load = _dialogsAssetsHandler.LoadDialogAsset(typeof(TDialog).Name);
            load.terminate += Abandon;
            var handler = await load;
            container = _dialogsFactory.Create<TDialog, TPayload, TResult>(handler, payload);
            if (shouldCloseOnBackgroundClick)
            {
                blackout.Click += container.Cancel;
            }

            // The back key answers the open dialog "no" (its dismissal), in front of the screen below.
            if (_backKey is not null)
            {
                var back = container.DialogObject.AddComponent<BackButtonListener>();
                back.BackKey = _backKey;
                back.BackPressed += container.Cancel;
            }

            var run = container.Run();
            run.terminate += Abandon;
            return await run;
        }
        catch
        {
            container?.Close();
            throw;
        }
        finally
        {
            if (!over)
            {
                over = true;
                if (container is not null)
                {
                    blackout.Click -= container.Cancel;
                }

                blackout.Dispose();
            }
        }
    }

    public IDisposable ShowLoading()
    {
        var disposables = new Disposables();
        disposables.Add(_blackoutFactory.Create());
        disposables.Add(_loadingFactory.Create());
        return disposables;
    }

    public IDisposable ShowBlackout() => _firstBlackoutFactory.Create();
}
