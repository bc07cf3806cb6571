/*
 * Gives a backend client its address, app credentials and request timeout, read-only.
 */
namespace Galvor.Backend;

public interface IBackendAppConfig
{
    string ApiUrl { get; }

    string AppId { get; }

    string AppSecret { get; }

    int RequestsTimeout { get; }
}
