using System.Text.Json;
using Galvor.Storage.Json;

namespace Galvor.Core.Web;

public class GalvorWebClientResponse
{
    public GalvorWebClientResponse(GalvorWebClientResponseStatus status, string? data, string? error, long httpCode)
    {
        Status = status;
        Data = data;
        Error = error;
        HttpCode = httpCode;
    }

    public GalvorWebClientResponseStatus Status { get; }

    public string? Data { get; }

    public string? Error { get; }

    public long HttpCode { get; }

    /// <summary>
    /// The body read as JSON into a new record. A body that does not read, or a response that was not
    /// a success, gives <see cref="GalvorWebClientResponseStatus.ClientException"/>; the body, the
    /// error text (or the parser's) and the HTTP code are kept. Never throws.
    /// </summary>
    public GalvorWebClientResponse<T> Parse<T>()
        where T : new()
    {
        if (Status != GalvorWebClientResponseStatus.Success)
        {
            return new GalvorWebClientResponse<T>(GalvorWebClientResponseStatus.ClientException, Data, default, Error, HttpCode);
        }

        try
        {
            return new GalvorWebClientResponse<T>(Status, Data, RecordJson.FromJson<T>(Data ?? string.Empty), Error, HttpCode);
        }
        catch (JsonException e)
        {
            return new GalvorWebClientResponse<T>(GalvorWebClientResponseStatus.ClientException, Data, default, e.Message, HttpCode);
        }
    }
}
