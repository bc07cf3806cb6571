using Galvor.Auth;

namespace Galvor.Bootstrap;

/// <summary>The signed-in user kept on the device.</summary>
public interface IAuthStorage
{
    /// <summary>The stored user, or <see cref="UserAuthInfo.Empty"/> when none is stored or it does not read.</summary>
    UserAuthInfo Load();

    /// <returns>Whether the user is stored; a failure is logged, not thrown.</returns>
    bool Save(UserAuthInfo info);

    void Reset();
}
