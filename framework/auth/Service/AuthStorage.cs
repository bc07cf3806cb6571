using Galvor.Auth;
using Galvor.Storage;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap;

/// <summary>
/// Keeps the signed-in user as the enciphered record "UserAuthInfo" of the default storage. Faults
/// are logged by kind only: the record holds the token and the e-mail address, and a reader's
/// message can quote what it failed on.
/// </summary>
public sealed class AuthStorage : IAuthStorage
{
    public const string userAuthSaveFile = "UserAuthInfo";

    public UserAuthInfo Load()
    {
        try
        {
            var info = new UserAuthInfo();
            return GalvorStorageIOHelper.Load(userAuthSaveFile, info) ? info : UserAuthInfo.Empty;
        }
        catch (Exception e)
        {
            Log.Error($"The stored signed-in user could not be read ({e.GetType().Name}); nobody counts as signed in.");
            return UserAuthInfo.Empty;
        }
    }

    public bool Save(UserAuthInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        try
        {
            GalvorStorageIOHelper.Save(userAuthSaveFile, info);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"The signed-in user could not be stored ({e.GetType().Name}).");
            return false;
        }
    }

    public void Reset() => GalvorStorageIOHelper.Remove(userAuthSaveFile);
}
