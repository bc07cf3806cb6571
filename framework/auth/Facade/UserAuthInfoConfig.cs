using Galvor.Storage.UserModel;

namespace Galvor.Auth;

/// <summary>The signed-in user as a persisted model, stored as "UserAuthInfo" like the sign-in service's, so both see the same user.</summary>
public sealed class UserAuthInfoConfig
{
    private readonly GalvorUserModel<UserAuthInfo> _model = new();

    public UserAuthInfo GetInfo()
    {
        _model.Load();
        return _model.userData;
    }

    /// <summary>Copies the four fields into the model's user (in place) and saves it at once.</summary>
    public void SetInfo(UserAuthInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        _model.userData.Setup(info.Provider, info.Id, info.OathToken, info.Email);
        _model.Save();
    }
}
