using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Feeback;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// The typed face of the dialog system: one operation per dialog of the shell, fixing its type,
/// payload, whether a tap beside it dismisses it, and its result; and the parental pass flag.
/// </summary>
public interface IBootstrapDialogService
{
    /// <summary>Whether a feature guarded in <paramref name="mode"/> may go on without asking the gate now.</summary>
    bool IsParentalUnlock(ParentalMode mode);

    /// <summary>A pass for a feature guarded in <paramref name="mode"/>: at once when no gate is needed, else after the gate; the caller disposes it.</summary>
    Promise<ParentalUnLock> UnlockParentalDialog(ParentalMode mode);

    /// <summary>Asks the gate unconditionally; the pass flag is not touched.</summary>
    Promise<ParentalResult> ShowParentalDialog();

    Promise<FeedbackResult> ShowFeedbackDialog(FeedbackPayload payload);

    Promise<DialogResult> ShowMessage(MessageDialogPayload payload);

    IDisposable ShowLoading();

    IDisposable ShowBlackout();
}
