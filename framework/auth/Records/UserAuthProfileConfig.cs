using Galvor.Storage.UserModel;

namespace Galvor.Auth;

/// <summary>One profile kept as the stored record "UserAuthProfile".</summary>
public sealed class UserAuthProfileConfig
{
    private readonly GalvorUserModel<UserAuthProfile> _model = new();

    public UserAuthProfile GetProfile()
    {
        _model.Load();
        return _model.userData;
    }

    public void SetProfile(UserAuthProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        _model.userData.Provider = profile.Provider;
        _model.userData.Id = profile.Id;
        _model.Save();
    }
}
