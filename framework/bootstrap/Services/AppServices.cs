/*
 * Runs the parents' flows as chains of awaited dialogs: dim the screen, pass the parental gate, do
 * the work, report the outcome. The dialog service draws the overlays and hands out the pass, the
 * sign-in supplies the address, and the backend and the opener do the outside work. Enum values
 * double as translation terms, so the message helpers need only a value. The object keeps no state
 * between calls beyond its collaborators and its event subscribers; whether the gate is already
 * open is asked of the dialog service.
 */
using System.Net.Mail;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Feeback;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap;

/// <summary>
/// The parents' area services: the feedback form sent to the maker's backend, the parental pass,
/// external links behind the gate, signing out, and the hidden debug access code typed into the
/// feedback form. Every operation holds its dimming layer, pass and loading overlay only while it
/// runs and lets them go on every path, failures included. Outcomes the parent must see are shown
/// as translated message dialogs.
/// </summary>
/// <remarks>
/// Links and the feedback form are guarded in mode <see cref="ParentalMode.IOSOnly"/>, which this
/// desktop build asks as iOS does. Only http and https links are opened, through the system's
/// opener with the address as one argument. Nothing the parent types is written to the log.
/// </remarks>
public sealed class AppServices : IAppServices
{
    /// <summary>
    /// Passed to the delay between the form's answer and its validation, for valid and invalid
    /// input alike; a matching access code skips it.
    /// </summary>
    private const float ValidateDelay = 0.2f;

    private readonly IBootstrapDialogService _bootstrapUIService;
    private readonly ISignedInParent _authService;
    private readonly IFeedbackBackend _backend;
    private readonly IUrlOpener _urlOpener;
    private readonly AppServicesSettings _settings;
    private readonly DeviceInfo _device;

    public AppServices(IBootstrapDialogService bootstrapUIService, ISignedInParent authService, IFeedbackBackend backend, IUrlOpener urlOpener, AppServicesSettings settings)
        : this(bootstrapUIService, authService, backend, urlOpener, settings, DeviceInfo.Current)
    {
    }

    public AppServices(IBootstrapDialogService bootstrapUIService, ISignedInParent authService, IFeedbackBackend backend, IUrlOpener urlOpener, AppServicesSettings settings, DeviceInfo device)
    {
        ArgumentNullException.ThrowIfNull(bootstrapUIService);
        ArgumentNullException.ThrowIfNull(authService);
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(urlOpener);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(device);
        _bootstrapUIService = bootstrapUIService;
        _authService = authService;
        _backend = backend;
        _urlOpener = urlOpener;
        _settings = settings;
        _device = device;
    }

    /// <summary>
    /// Raised inside the feedback flow while its dimming layer and pass are still held, so handlers
    /// run before those are released.
    /// </summary>
    public event Action? UnlockDebug;

    /// <summary>
    /// Computed on each read from the sign-in's current address, so it follows a sign-in or
    /// sign-out without being told.
    /// </summary>
    public bool IsAuthorized => !string.IsNullOrEmpty(LoggedInEmail);

    public string LoggedInEmail => _authService.Email ?? "";

    /// <summary>
    /// The comparison is ordinal, so letter case and surrounding spaces count. With the setting
    /// off, or for null, the answer is false.
    /// </summary>
    public bool CheckForUnlockDebug(string? email) =>
        _settings.UnlockDebugEnabled && email is not null && string.Equals(email, _settings.UnlockDebugString, StringComparison.Ordinal);

    /// <summary>
    /// Checks only that the text parses as a mail address, not that the mailbox exists.
    /// </summary>
    public static bool ValidateMail(string? value) => !string.IsNullOrEmpty(value) && MailAddress.TryCreate(value, out _);

    public static bool ValidateFeedback(string? email, string? message) => ValidateMail(email) && !string.IsNullOrEmpty(message);

    /// <summary>Five lines, each ended by a line feed and then a carriage return, in that order.</summary>
    public string GetComment(string fullVersionName, string userId, string info) =>
        $"info: {info}\n\ros: {_device.OperatingSystem}\n\rdevice: {_device.DeviceName}, {_device.DeviceModel}\n\rv: {fullVersionName}\n\rid: {userId}\n\r";

    /// <summary>The term in the current language, else the default.</summary>
    /// <remarks>Static like its callers' text helpers, so it takes the host current on this thread.</remarks>
    public static string Translate(string term, string defaultValue) => DialogText.Translate(EngineHost.Current, term, defaultValue);

    /// <summary>
    /// The term is type name, slash, member name: MessageTitle.ErrorTitle asks for
    /// "MessageTitle/ErrorTitle". Renaming an enum or member therefore changes the term, and a term
    /// without a translation gives empty text.
    /// </summary>
    public static string Translate<T>(T value)
        where T : struct, Enum => Translate($"{typeof(T).Name}/{value}", "");

    public async Promise<ParentalUnLock> UnlockParental()
    {
        // An open gate yields a successful pass at once, with no dimming and no dialog.
        if (_bootstrapUIService.IsParentalUnlock(ParentalMode.Always))
        {
            return new ParentalUnLock(ParentalResult.Success);
        }

        // The await inside the using keeps the screen dimmed until the dialog answers. The pass
        // itself is not disposed here; it goes to the caller, who must release it.
        using (_bootstrapUIService.ShowBlackout())
        {
            return await _bootstrapUIService.UnlockParentalDialog(ParentalMode.Always);
        }
    }

    public void OpenURL(string url) => OpenURLAsync(url).Forget();

    public async Promise OpenURLAsync(string url)
    {
        // The address is checked before the gate, so a parent is never asked to unlock for a link
        // that won't open. The warning leaves the address out.
        if (!TryWebAddress(url, out var address))
        {
            Log.Warning("AppServices: a link that is not an http or https address was not opened.");
            return;
        }

        if (_bootstrapUIService.IsParentalUnlock(ParentalMode.IOSOnly))
        {
            _urlOpener.Open(address);
            return;
        }

        bool passed;
        // Only the outcome leaves this block: the pass is released first, then the dimming, and
        // the address opens after both are gone.
        using (_bootstrapUIService.ShowBlackout())
        {
            using var pass = await _bootstrapUIService.UnlockParentalDialog(ParentalMode.IOSOnly);
            passed = pass.Result == ParentalResult.Success;
        }

        if (passed)
        {
            _urlOpener.Open(address);
        }
    }

    public async Promise Logout()
    {
        // The dimming spans the question, the sign-out and the confirmation. If the sign-out
        // throws, the success message is skipped and the dimming still ends.
        using (_bootstrapUIService.ShowBlackout())
        {
            if (await ShowYesNoDialog(AppServiceMessages.ReallyLogOut) == DialogResult.Ok)
            {
                await _authService.Logout();
                await ShowSuccessMessage(AppServiceMessages.AuthorizationLogoutSuccess);
            }
        }
    }

    public async Promise<FeedbackStatus> FeedbackAsync()
    {
        // Declared outside the try so that the finally can release it; it stays null when the gate
        // dialog throws.
        ParentalUnLock? pass = null;
        var blackout = _bootstrapUIService.ShowBlackout();
        try
        {
            pass = await _bootstrapUIService.UnlockParentalDialog(ParentalMode.IOSOnly);
            if (pass.Result != ParentalResult.Success)
            {
                return FeedbackStatus.FailParental;
            }

            // The first form starts with the signed-in address, or an empty one when nobody is
            // signed in.
            var payload = new FeedbackPayload(LoggedInEmail, "");
            FeedbackResult result;
            while (true)
            {
                result = await _bootstrapUIService.ShowFeedbackDialog(payload);
                if (result.DialogResult != DialogResult.Ok)
                {
                    return FeedbackStatus.None;
                }

                // Must come before validation: the code need not look like a mail address, and a
                // match ends the flow with nothing sent to the backend.
                if (CheckForUnlockDebug(result.Email))
                {
                    UnlockDebug?.Invoke();
                    return FeedbackStatus.None;
                }

                await Timeline.Delay(ValidateDelay);
                if (ValidateFeedback(result.Email, result.Message))
                {
                    break;
                }

                await ShowErrorMessage(AppServiceMessages.FeedbackIncorrect);
                // Reopens the form with what was typed, so correcting one field doesn't cost the
                // other. The loop ends only by valid input, the access code, a result other than
                // Ok, or an exception.
                payload = new FeedbackPayload(result.Email, result.Message);
            }

            bool sent;
            // The loading overlay covers just the request and is gone before the result message
            // appears.
            using (_bootstrapUIService.ShowLoading())
            {
                // The user id is passed empty, so the comment's last line reads "id: " with
                // nothing after it.
                var comment = GetComment(_settings.FullVersionName, "", _settings.FeedbackInfo);
                sent = await _backend.Feedback(result.Email, _settings.AppId, result.Message, comment, "");
            }

            if (sent)
            {
                // The status is also the message key: this shows the term
                // "FeedbackStatus/Success".
                await ShowSuccessMessage(FeedbackStatus.Success);
                return FeedbackStatus.Success;
            }

            await ShowErrorMessage(FeedbackStatus.Fail);
            return FeedbackStatus.Fail;
        }
        finally
        {
            // Released in reverse order of acquiring, on early returns and exceptions too.
            pass?.Dispose();
            blackout.Dispose();
        }
    }

    public Promise ShowErrorMessage<T>(T status)
        where T : struct, Enum => ShowOk(MessageTitle.ErrorTitle, status);

    public Promise ShowSuccessMessage<T>(T status)
        where T : struct, Enum => ShowOk(MessageTitle.SuccessTitle, status);

    /// <summary>
    /// Yes returns Ok and No returns Cancel. Logout compares with Ok, so any other result leaves
    /// the parent signed in.
    /// </summary>
    public async Promise<DialogResult> ShowYesNoDialog<T>(T status)
        where T : struct, Enum =>
        await _bootstrapUIService.ShowMessage(new MessageDialogPayload(
            Translate(MessageTitle.WarningTitle),
            Translate(status),
            [
                new ButtonPayload(Translate(ButtonText.YesButtonText), ButtonType.Red, DialogResult.Ok),
                new ButtonPayload(Translate(ButtonText.NoButtonText), ButtonType.Green, DialogResult.Cancel),
            ]));

    private async Promise ShowOk<T>(MessageTitle title, T status)
        where T : struct, Enum =>
        await _bootstrapUIService.ShowMessage(new MessageDialogPayload(
            Translate(title),
            Translate(status),
            [new ButtonPayload(Translate(ButtonText.OkButtonText), ButtonType.Default, DialogResult.Ok)]));

    private static bool TryWebAddress(string? url, out Uri address)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            address = parsed;
            return true;
        }

        address = null!;
        return false;
    }
}
