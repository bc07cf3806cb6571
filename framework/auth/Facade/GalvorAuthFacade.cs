using Galvor.Core.Asyncs;

namespace Galvor.Auth;

/// <summary>
/// The sign-in module's own facade: its provider dialog, an optional fader while the provider runs,
/// the user kept in a persisted model, login and logout hooks, and <see cref="UserAuthChanged"/>
/// after every sign-in and sign-out. The dialog copy and the fader go however a run ends.
/// </summary>
public sealed class GalvorAuthFacade
{
    private readonly List<IGalvorAuthLoginPostProcessAsync> _loginPostProcess = [];
    private readonly List<IGalvorAuthLogoutPostProcessAsync> _logoutPostProcess = [];
    private GalvorAuthConfig? _authConfig;
    private UserAuthInfoConfig? _userAuthInfoConfig;

    public event Action<UserAuthInfo>? UserAuthChanged;

    public bool HasAuthConfig => _authConfig is not null;

    public bool HasAuthInfoConfig => _userAuthInfoConfig is not null;

    public GalvorAuthConfig? AuthConfig => _authConfig;

    public void SetGalvorAuthConfig(GalvorAuthConfig config) => _authConfig = config;

    public void SetUserAuthInfoConfig(UserAuthInfoConfig config) => _userAuthInfoConfig = config;

    /// <exception cref="InvalidOperationException">The facade has no configuration, dialog template or user model (raised through the promise).</exception>
    public async Promise<AuthResult> RunAuth()
    {
        var config = _authConfig ?? throw new InvalidOperationException("The sign-in facade has no configuration.");
        var users = _userAuthInfoConfig ?? throw new InvalidOperationException("The sign-in facade has no user model.");
        var template = config.GalvorAuthDialog ?? throw new InvalidOperationException("The sign-in configuration has no dialog template.");
        using var dialog = new GalvorAuthDialogProxy(template, config.Providers, config.Parent);
        var chosen = await dialog.ShowDialog();
        if (chosen is null)
        {
            return new AuthResult(AuthResultStatus.UserCanceled, nameof(AuthResultStatus.UserCanceled));
        }

        using var fader = new GalvorAuthFaderProxy(config.FaderTemplate, config.UseFader, config.Parent);
        var answer = await chosen.GetProvider().Authenticate();
        if (answer.status != AuthStatus.Succeeded)
        {
            return new AuthResult(AuthResultStatus.Failed, string.IsNullOrEmpty(answer.errorMessage) ? "Auth failed with unknown error" : answer.errorMessage);
        }

        users.SetInfo(answer.authInfo);
        foreach (var hook in _loginPostProcess.ToArray())
        {
            await hook.PostProcessLoginAsync(answer.authInfo);
        }

        UserAuthChanged?.Invoke(answer.authInfo);
        return new AuthResult(answer.authInfo);
    }

    public async Promise LogOut()
    {
        var config = _authConfig ?? throw new InvalidOperationException("The sign-in facade has no configuration.");
        var users = _userAuthInfoConfig ?? throw new InvalidOperationException("The sign-in facade has no user model.");
        using var fader = new GalvorAuthFaderProxy(config.FaderTemplate, config.UseFader, config.Parent);
        var user = users.GetInfo();
        users.SetInfo(UserAuthInfo.Empty);
        foreach (var hook in _logoutPostProcess.ToArray())
        {
            await hook.PostProcessLogoutAsync(user);
        }

        UserAuthChanged?.Invoke(UserAuthInfo.Empty);
    }

    /// <summary>Loads the user model; true when its user has an e-mail address.</summary>
    public bool TryGetAuthInfo(out UserAuthInfo info)
    {
        info = _userAuthInfoConfig?.GetInfo() ?? UserAuthInfo.Empty;
        return info.IsAuthorized;
    }

    public void AddLoginPostProcess(IGalvorAuthLoginPostProcessAsync hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _loginPostProcess.Add(hook);
    }

    public void RemoveLoginPostProcess(IGalvorAuthLoginPostProcessAsync hook) => _loginPostProcess.Remove(hook);

    public void AddLogoutPostProcess(IGalvorAuthLogoutPostProcessAsync hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _logoutPostProcess.Add(hook);
    }

    public void RemoveLogoutPostProcess(IGalvorAuthLogoutPostProcessAsync hook) => _logoutPostProcess.Remove(hook);
}
