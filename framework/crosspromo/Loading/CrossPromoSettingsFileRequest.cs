using Galvor.Core.Asyncs;
using Galvor.Core.CrossPromo.Data;
using Galvor.Core.Web;
using Galvor.Sheets;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace Galvor.Core.CrossPromo;

/// <summary>The settings sheet's download: its key and value rows folded into one <see cref="CrossPromoSettings"/>, or <see cref="CrossPromoSettings.Empty"/>.</summary>
public sealed class CrossPromoSettingsFileRequest : CrossPromoFileRequest<CrossPromoSettings>
{
    public CrossPromoSettingsFileRequest(string url, int requestTimeout)
        : base(url, requestTimeout)
    {
    }

    /// <summary>
    /// The rows' keys become a header and their values one row of it: keys naming no setting are
    /// ignored, cells convert as sheet cells do. A repeated key, or a conversion that throws, makes
    /// the whole sheet unreadable (logged): <see cref="CrossPromoSettings.Empty"/>.
    /// </summary>
    public static CrossPromoSettings Parse(string textData)
    {
        var rows = CsvConverter.ToObjects<CrossPromoSettingsData>(textData, ',', '\n').ToArray();
        var keys = rows.Select(row => row.Key).ToArray();
        var values = rows.Select(row => (object?)row.Value).ToArray();
        return SheetConverter.ToObject<CrossPromoSettings>(keys, values) ?? CrossPromoSettings.Empty;
    }

    protected override async Promise<CrossPromoResponse<CrossPromoSettings>> RunRequest()
    {
        var response = await new GalvorWebClient(RequestTimeout, null, ContentType.TextCsv).RunGetRequest(Url);
        var status = ResponseStatusToFileStatus(response.Status);
        try
        {
            var settings = response.Status == GalvorWebClientResponseStatus.Success ? Parse(response.Data ?? string.Empty) : CrossPromoSettings.Empty;
            return new CrossPromoResponse<CrossPromoSettings>(status, settings);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return new CrossPromoResponse<CrossPromoSettings>(status, CrossPromoSettings.Empty);
        }
    }

    public sealed class Factory : ICrossPromoLoadFileRequestFactory<CrossPromoSettings>
    {
        private readonly int _requestTimeout;

        public Factory(int requestTimeout)
        {
            _requestTimeout = requestTimeout;
        }

        public ICrossPromoLoadFileRequest<CrossPromoSettings> Create(string url) => new CrossPromoSettingsFileRequest(url, _requestTimeout);
    }
}
