using Galvor.Core.Asyncs;
using Galvor.Core.Web;
using Tumbli.Engine.Core;

namespace Galvor.Core.CrossPromo;

/// <summary>A sheet download: rows on success, an empty array otherwise; a sheet that downloads but does not parse is logged and counts as a success with no rows.</summary>
public sealed class CrossPromoCsvFileRequest<T> : CrossPromoFileRequest<T[]>
{
    private readonly ICrossPromoParser<T> _parser;

    public CrossPromoCsvFileRequest(string url, int requestTimeout, ICrossPromoParser<T> parser)
        : base(url, requestTimeout)
    {
        ArgumentNullException.ThrowIfNull(parser);
        _parser = parser;
    }

    protected override async Promise<CrossPromoResponse<T[]>> RunRequest()
    {
        var response = await new GalvorWebClient(RequestTimeout, null, ContentType.TextCsv).RunGetRequest(Url);
        var status = ResponseStatusToFileStatus(response.Status);
        try
        {
            var rows = response.Status == GalvorWebClientResponseStatus.Success ? _parser.Parse(response.Data ?? string.Empty) : [];
            return new CrossPromoResponse<T[]>(status, rows);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return new CrossPromoResponse<T[]>(status, []);
        }
    }

    public sealed class Factory : ICrossPromoLoadFileRequestFactory<T[]>
    {
        private readonly int _requestTimeout;
        private readonly ICrossPromoParser<T> _parser;

        public Factory(int requestTimeout, ICrossPromoParser<T> parser)
        {
            ArgumentNullException.ThrowIfNull(parser);
            _requestTimeout = requestTimeout;
            _parser = parser;
        }

        public ICrossPromoLoadFileRequest<T[]> Create(string url) => new CrossPromoCsvFileRequest<T>(url, _requestTimeout, _parser);
    }
}
