/*
 * Formats Authorization, Content-Type and Accept values and stores them through
 * PlatformWebRequest.SetRequestHeader, which replaces an earlier value of the same name. The
 * Basic, Bearer and raw authorization setters therefore share one header, and the last call wins.
 * They must run before SendWebRequest, which builds the outgoing message from the headers stored
 * by then.
 */
using System.Globalization;
using System.Text;

namespace Galvor.Core.Web;

/// <summary>The standard headers of an outgoing request.</summary>
public static class HttpStandardHeadersExtension
{
    public const string AuthorizationKey = "Authorization";
    public const string ContentTypeKey = "Content-Type";
    public const string AcceptKey = "Accept";
    public const string BasicAuthorizationFormat = "Basic {0}";
    public const string BearerAuthorizationFormat = "Bearer {0}";

    /// <summary>"Basic " and the Base64 of the ASCII bytes of user, ":" and password.</summary>
    public static void SetBasicAuthorization(this PlatformWebRequest request, string user, string password) =>
        request.SetRequestHeader(AuthorizationKey, BasicValue(user, password));

    public static void SetBearerAuthorization(this PlatformWebRequest request, string token) =>
        request.SetRequestHeader(AuthorizationKey, string.Format(CultureInfo.InvariantCulture, BearerAuthorizationFormat, token));

    public static void SetAuthorization(this PlatformWebRequest request, string value) => request.SetRequestHeader(AuthorizationKey, value);

    /// <summary>Sets the content type's header text; a type without one sets nothing.</summary>
    public static void SetContentType(this PlatformWebRequest request, ContentType contentType)
    {
        var value = ContentTypeConverter.ContentTypeToString(contentType);
        // A stored empty Content-Type would still take precedence over UploadContentType in
        // BuildMessage, and the body would go out without a type.
        if (value.Length > 0)
        {
            request.SetRequestHeader(ContentTypeKey, value);
        }
    }

    public static void SetAccept(this PlatformWebRequest request, string value) => request.SetRequestHeader(AcceptKey, value);

    /// <summary>
    /// User "a" and password "b" are joined as "a:b" and give "Basic YTpi".
    /// </summary>
    public static string BasicValue(string user, string password) =>
        string.Format(CultureInfo.InvariantCulture, BasicAuthorizationFormat, Convert.ToBase64String(Encoding.ASCII.GetBytes(user + ":" + password)));
}
