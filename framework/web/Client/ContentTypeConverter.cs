namespace Galvor.Core.Web;

public static class ContentTypeConverter
{
    public const string ContentTypeApplicationJson = "application/json";
    public const string ContentTypeTextCsv = "text/csv";
    public const string ContentTypeImagePng = "image/png";
    public const string ContentTypeImageJpeg = "image/jpeg";

    public static bool IsContentTypeBinary(ContentType contentType) => contentType is ContentType.ImagePng or ContentType.ImageJpeg;

    /// <summary>The header text of the texts the client sends; the empty text for the rest.</summary>
    public static string ContentTypeToString(ContentType contentType) => contentType switch
    {
        ContentType.ApplicationJson => ContentTypeApplicationJson,
        ContentType.TextCsv => ContentTypeTextCsv,
        _ => string.Empty,
    };
}
