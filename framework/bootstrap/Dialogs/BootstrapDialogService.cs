using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Feeback;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// The dialog facade of the shell. It keeps the parental pass flag: after a right answer at the
/// gate, later gated features pass without asking until the pass that set the flag is disposed or
/// the scene it was granted in ends. Passes handed out while the flag is set carry nothing, so
/// disposing them changes nothing.
/// </summary>
public sealed class BootstrapDialogService : IBootstrapDialogService
{
    private readonly IDialogsService _dialogsService;
    private readonly ParentalPlatform _platform;
    private bool _isParentalPassed;

    public BootstrapDialogService(IDialogsService dialogsService)
        : this(dialogsService, ParentalPlatform.Desktop)
    {
    }

    public BootstrapDialogService(IDialogsService dialogsService, ParentalPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(dialogsService);
        _dialogsService = dialogsService;
        _platform = platform;
    }

    public bool IsParentalPassed => _isParentalPassed;

    public bool IsParentalUnlock(ParentalMode mode) =>
        mode == ParentalMode.None || _isParentalPassed || (mode == ParentalMode.IOSOnly && !AsksIOSOnly);

    public async Promise<ParentalUnLock> UnlockParentalDialog(ParentalMode mode)
    {
        if (_isParentalPassed || mode == ParentalMode.None || (mode == ParentalMode.IOSOnly && !AsksIOSOnly))
        {
            return new ParentalUnLock(ParentalResult.Success);
        }

        var result = await _dialogsService.ShowDialog<ParentalDialog, ParentalMode, ParentalResult>(mode, true);
        var pass = new ParentalUnLock(result);
        if (result == ParentalResult.Success)
        {
            _isParentalPassed = true;
            pass.Disposing += () => _isParentalPassed = false;
            ParentalSceneUnLock.CreateParentalSceneUnLock(pass);
        }

        return pass;
    }

    public async Promise<ParentalResult> ShowParentalDialog() =>
        await _dialogsService.ShowDialog<ParentalDialog, ParentalMode, ParentalResult>(ParentalMode.Always, true);

    public async Promise<FeedbackResult> ShowFeedbackDialog(FeedbackPayload payload) =>
        await _dialogsService.ShowDialog<FeedbackDialog, FeedbackPayload, FeedbackResult>(payload, false);

    public async Promise<DialogResult> ShowMessage(MessageDialogPayload payload) =>
        await _dialogsService.ShowDialog<MessageDialog, MessageDialogPayload, DialogResult>(payload, true);

    public IDisposable ShowLoading() => _dialogsService.ShowLoading();

    public IDisposable ShowBlackout() => _dialogsService.ShowBlackout();

    // IOSOnly features are asked everywhere but on Android: this desktop build guards them as iOS does.
    private bool AsksIOSOnly => _platform != ParentalPlatform.Android;
}
