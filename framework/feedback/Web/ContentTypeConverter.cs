/*
 * Turns a content type into its header value; other values than ApplicationJson give an empty
 * string, for which SetContentType sets no header.
 */
namespace Galvor.Backend.Api.Web;

public static class ContentTypeConverter
{
    public const string ContentTypeApplicationJson = "application/json";

    public static string ContentTypeToString(ContentType contentType) =>
        contentType == ContentType.ApplicationJson ? ContentTypeApplicationJson : string.Empty;
}
