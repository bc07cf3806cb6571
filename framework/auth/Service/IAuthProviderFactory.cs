using Galvor.Auth;
using Galvor.Bootstrap.Dialogs.Auth;

namespace Galvor.Bootstrap;

public interface IAuthProviderFactory
{
    /// <summary>The provider of that kind, or none for a kind that has no provider here.</summary>
    IAuthProvider? CreateAuthProvider(AuthProvider provider);
}
