using Galvor.Core.Asyncs;

namespace Galvor.Auth.GoogleId;

public abstract class GoogleIdAuthAsyncRunner
{
    public abstract Promise<GoogleIdAuthResult> Run();
}
