using Galvor.Core.Asyncs;
using Galvor.Core.Web;

namespace Galvor.Core.CrossPromo;

/// <summary>A picture's download: the JPEG bytes, none when it failed.</summary>
public sealed class CrossPromoJpegFileRequest : CrossPromoFileRequest<byte[]?>
{
    public CrossPromoJpegFileRequest(string url, int requestTimeout)
        : base(url, requestTimeout)
    {
    }

    protected override async Promise<CrossPromoResponse<byte[]?>> RunRequest()
    {
        var response = await new GalvorWebClient(RequestTimeout, null, ContentType.ImageJpeg).RunGetFileRequest(Url);
        return new CrossPromoResponse<byte[]?>(ResponseStatusToFileStatus(response.Status), response.Data);
    }

    public sealed class Factory : ICrossPromoLoadFileRequestFactory<byte[]?>
    {
        private readonly int _requestTimeout;

        public Factory(int requestTimeout)
        {
            _requestTimeout = requestTimeout;
        }

        public ICrossPromoLoadFileRequest<byte[]?> Create(string url) => new CrossPromoJpegFileRequest(url, _requestTimeout);
    }
}
