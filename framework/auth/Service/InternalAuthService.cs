using Galvor.Auth;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Auth;
using Galvor.Core.Asyncs;
using Galvor.Core.Config;

namespace Galvor.Bootstrap;

/// <summary>
/// The app's sign-in: the provider choice, then the provider's sign-in under the loading overlay, the
/// user stored, the login hooks; and the sign-out with its hooks. The signed-in state is the stored
/// record alone. A user that could not be stored is not signed in, so that login reports a failure.
/// </summary>
public sealed class InternalAuthService : IInternalAuthService
{
    public const string UnknownError = "Auth failed with unknown error";
    public const string StoreError = "Auth failed: the signed-in user could not be stored on this device";

    private readonly IBootstrapDialogService _bootstrapUIService;
    private readonly IAuthDialogService _authDialogService;
    private readonly IAuthProviderFactory _authProviderFactory;
    private readonly IAuthStorage _authStorage;
    private readonly List<IGalvorAuthLoginPostProcessAsync> _loginPostProcess = [];
    private readonly List<IGalvorAuthLogoutPostProcessAsync> _logoutPostProcess = [];
    private readonly ICoreConfigService _coreConfig;

    public InternalAuthService(
        IBootstrapDialogService bootstrapUIService,
        IAuthDialogService authDialogService,
        IAuthProviderFactory authProviderFactory,
        IAuthStorage authStorage,
        ICoreConfigService coreConfig)
    {
        ArgumentNullException.ThrowIfNull(bootstrapUIService);
        ArgumentNullException.ThrowIfNull(authDialogService);
        ArgumentNullException.ThrowIfNull(authProviderFactory);
        ArgumentNullException.ThrowIfNull(authStorage);
        ArgumentNullException.ThrowIfNull(coreConfig);
        _bootstrapUIService = bootstrapUIService;
        _authDialogService = authDialogService;
        _authProviderFactory = authProviderFactory;
        _authStorage = authStorage;
        _coreConfig = coreConfig;
    }

    public async Promise<AuthResult> Login()
    {
        var payload = new AuthDialogPayload(new ZelvaneUserAuthData(string.Empty, string.Empty), _coreConfig.Config.auth, string.Empty);
        while (true)
        {
            var choice = await _authDialogService.ShowAuthProviderDialog(payload);
            if (choice.IsCanceled)
            {
                return new AuthResult(AuthResultStatus.UserCanceled, nameof(AuthResultStatus.UserCanceled));
            }

            using (_bootstrapUIService.ShowLoading())
            {
                if (choice.AuthProvider == AuthProvider.Zelvane)
                {
                    payload = new AuthDialogPayload(choice.UserAuthData ?? new ZelvaneUserAuthData(string.Empty, string.Empty), _coreConfig.Config.auth, string.Empty);
                    continue;
                }

                return await SignIn(choice.AuthProvider);
            }
        }
    }

    public UserAuthInfo GetLoggedInUser() => _authStorage.Load();

    public async Promise Logout()
    {
        _authStorage.Reset();
        var user = _authStorage.Load();
        foreach (var hook in _logoutPostProcess.ToArray())
        {
            await hook.PostProcessLogoutAsync(user);
        }
    }

    public void AddLoginPostProcess(IGalvorAuthLoginPostProcessAsync hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _loginPostProcess.Add(hook);
    }

    public void AddLogoutPostProcess(IGalvorAuthLogoutPostProcessAsync hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _logoutPostProcess.Add(hook);
    }

    private async Promise<AuthResult> SignIn(AuthProvider kind)
    {
        var provider = _authProviderFactory.CreateAuthProvider(kind);
        if (provider is null)
        {
            return new AuthResult(AuthResultStatus.Failed, UnknownError);
        }

        var answer = await provider.Authenticate();
        if (answer is null || answer.status != AuthStatus.Succeeded)
        {
            var message = answer?.errorMessage;
            return new AuthResult(AuthResultStatus.Failed, string.IsNullOrEmpty(message) ? UnknownError : message);
        }

        if (!_authStorage.Save(answer.authInfo))
        {
            return new AuthResult(AuthResultStatus.Failed, StoreError);
        }

        var user = _authStorage.Load();
        foreach (var hook in _loginPostProcess.ToArray())
        {
            await hook.PostProcessLoginAsync(user);
        }

        return new AuthResult(answer.authInfo);
    }
}
