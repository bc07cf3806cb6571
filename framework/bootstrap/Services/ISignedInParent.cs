using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap;

/// <summary>What the app services need of the sign-in: the signed-in parent's e-mail address (empty when nobody is signed in) and signing out.</summary>
public interface ISignedInParent
{
    string Email { get; }

    Promise Logout();
}
