/*
 * Carries a failure's code and message; BackendApiResponse<T>.Success treats a null code as
 * success.
 */
namespace Galvor.Backend.Api;

[Serializable]
public sealed class BackendApiError
{
    public string? errorCode;
    public string? message;
}
