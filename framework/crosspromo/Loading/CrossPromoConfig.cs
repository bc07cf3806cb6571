using System.Globalization;

namespace Galvor.Core.CrossPromo;

/// <summary>
/// Where the cross-promotion's files live: a bucket of a cloud object storage and the paths of the
/// sheets and pictures in it. Names taken from the remote sheets (sheet names, app ids) are escaped
/// into one path segment each, so a sheet cannot point the app at another address or folder.
/// </summary>
[Serializable]
public sealed class CrossPromoConfig
{
    /// <summary>The storage service's domain; the app sets its own with its bucket.</summary>
    public const string DefaultRemoteUrlFormat = "https://{0}.storage.example.com/CrossPromo/{1}";

    public int requestTimeout = 10;
    public string bucketName = string.Empty;
    public string remoteUrlFormat = DefaultRemoteUrlFormat;
    public string sheetFormat = "Sheet/{0}.csv";
    public string iconFormat = "Image/{0}-Icon.jpg";
    public string offerFormat = "Image/{0}-Offer.jpg";
    public string previewFormat = "Image/{0}-Preview.jpg";
    public string manifestSheet = "Manifest";
    public string urlsSheet = "Urls";
    public string namesSheetName = "Names";
    public string textSheet = "Texts";

    public int RequestTimeout => requestTimeout;

    public string ManifestSheetName => manifestSheet;

    public string NamesSheetName => namesSheetName;

    public string UrlsSheetName => urlsSheet;

    public string TextSheetName => textSheet;

    /// <summary>The address of a file path inside the feature's folder of the bucket.</summary>
    public string GetFileUrl(string fileName) => string.Format(CultureInfo.InvariantCulture, remoteUrlFormat, bucketName, fileName);

    public string GetSheetUrl(string sheetName) => GetFileUrl(Format(sheetFormat, sheetName));

    public string GetIconImageUrl(string appId) => GetFileUrl(Format(iconFormat, appId));

    public string GetOfferImageUrl(string appId) => GetFileUrl(Format(offerFormat, appId));

    public string GetPreviewImageUrl(string appId) => GetFileUrl(Format(previewFormat, appId));

    private static string Format(string pattern, string name) =>
        string.Format(CultureInfo.InvariantCulture, pattern, Uri.EscapeDataString(name ?? string.Empty));
}
