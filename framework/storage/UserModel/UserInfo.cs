/*
 * Plain data behind UserInfoConfig, whose CreateUserId treats an empty userId as not yet set.
 */
namespace Galvor.Storage.UserModel.UserInfo;

[Serializable]
public sealed class UserInfo
{
    public string userId = string.Empty;
    public string appMetricaId = string.Empty;
    public string email = string.Empty;
    public string message = string.Empty;
}
