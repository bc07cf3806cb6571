using Galvor.Core.Asyncs;

namespace Galvor.Storage.UserModel.UserInfo;

/// <summary>The stored "UserInfo" record.</summary>
public sealed class UserInfoConfig : GalvorUserModel<UserInfo>
{
    /// <summary>Gives the record a user id made from the device's identifier when it has none, and saves it.</summary>
    public void CreateUserId()
    {
        if (string.IsNullOrEmpty(userData.userId))
        {
            userData.userId = CryptHelper.Encrypt(StoragePlatform.DeviceIdentifier ?? string.Empty);
            Save();
        }

        if (string.IsNullOrEmpty(userData.appMetricaId))
        {
            LoadAppMetricaId().Forget();
        }
    }

    private static Promise LoadAppMetricaId()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }
}
