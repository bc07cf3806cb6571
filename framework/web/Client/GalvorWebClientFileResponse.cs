/*
 * Carries the outcome of a file request: GalvorWebClient passes Data only on success and Error
 * only otherwise, with no HTTP code.
 */
namespace Galvor.Core.Web;

public sealed class GalvorWebClientFileResponse
{
    public GalvorWebClientFileResponse(GalvorWebClientResponseStatus status, byte[]? data, string? error)
    {
        Status = status;
        Data = data;
        Error = error;
    }

    public GalvorWebClientResponseStatus Status { get; }

    public byte[]? Data { get; }

    public string? Error { get; }
}
