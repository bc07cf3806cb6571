using Galvor.Core.Web;

namespace Galvor.Backend.Api.Web;

/// <summary>The backend client's headers, by the same rules as the web client's.</summary>
public static class HttpStandardHeadersExtension
{
    public const string AuthorizationKey = "Authorization";
    public const string ContentTypeKey = "Content-Type";
    public const string AcceptKey = "Accept";

    /// <summary>"Basic " and the Base64 of the ASCII bytes of user, ":" and password.</summary>
    public static void SetBasicAuthorization(this PlatformWebRequest request, string user, string password) =>
        request.SetRequestHeader(AuthorizationKey, Core.Web.HttpStandardHeadersExtension.BasicValue(user, password));

    public static void SetContentType(this PlatformWebRequest request, ContentType contentType)
    {
        var value = ContentTypeConverter.ContentTypeToString(contentType);
        if (value.Length > 0)
        {
            request.SetRequestHeader(ContentTypeKey, value);
        }
    }

    public static void SetAccept(this PlatformWebRequest request, string value) => request.SetRequestHeader(AcceptKey, value);
}
