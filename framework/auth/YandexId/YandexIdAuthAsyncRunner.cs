using Galvor.Core.Asyncs;

namespace Galvor.Auth.YandexId;

public abstract class YandexIdAuthAsyncRunner
{
    public abstract Promise<YandexIdAuthResult> Run();
}
