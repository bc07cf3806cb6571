/*
 * Adds the parsed record to a text response; Parse leaves it at default whenever the status is not
 * Success.
 */
namespace Galvor.Core.Web;

public sealed class GalvorWebClientResponse<T> : GalvorWebClientResponse
{
    public GalvorWebClientResponse(GalvorWebClientResponseStatus status, string? data, T? parsedData, string? error, long httpCode)
        : base(status, data, error, httpCode)
    {
        ParsedData = parsedData;
    }

    public T? ParsedData { get; }
}
