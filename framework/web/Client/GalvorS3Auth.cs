/*
 * Adds an AWS Signature Version 4 authorization to a web request. Apply reduces the method, path,
 * query and signed headers to one canonical text, hashes it into a string to sign, and signs that
 * with a key derived from the secret. The instance keeps only its credentials, region and clock,
 * so each call computes a new signature from the current time. The URI and method must be final
 * before Apply runs, since both are signed.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Galvor.Core.Web;

/// <summary>
/// Signs a request for a cloud object store by AWS Signature Version 4 (service "s3"), over the
/// headers host, x-amz-content-sha256 (of an empty payload) and x-amz-date. The secret is used only
/// to derive the signing key; it is never sent or logged.
/// </summary>
public sealed class GalvorS3Auth : GalvorWebAuth
{
    public const string Algorithm = "AWS4-HMAC-SHA256";
    public const string DefaultRegion = "us-east-1";
    public const string SignedHeaders = "host;x-amz-content-sha256;x-amz-date";

    private static readonly string s_emptyPayloadHash = Hex(SHA256.HashData([]));

    private readonly string _accessKey;
    private readonly string _accessSecret;
    private readonly string _region;
    private readonly TimeProvider _time;

    /// <param name="accessKey">The access key id.</param>
    /// <param name="accessSecret">The secret key.</param>
    /// <param name="region">The storage provider's region code.</param>
    /// <param name="time">The clock of the signature's time stamp; the system's by default.</param>
    public GalvorS3Auth(string accessKey, string accessSecret, string region = DefaultRegion, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(accessKey);
        ArgumentNullException.ThrowIfNull(accessSecret);
        ArgumentException.ThrowIfNullOrEmpty(region);
        _accessKey = accessKey;
        _accessSecret = accessSecret;
        _region = region;
        _time = time ?? TimeProvider.System;
    }

    public override void Apply(PlatformWebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // The clock is read once so that the time stamp and the scope's date cannot fall on
        // different days around midnight.
        var now = _time.GetUtcNow().UtcDateTime;
        var amzDate = now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var date = now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        var scope = $"{date}/{_region}/s3/aws4_request";
        var uri = request.Uri;
        // The port is signed only when it is not the scheme's default: https on 443 gives "host",
        // on 9000 "host:9000".
        var host = uri.IsDefaultPort ? uri.Host : $"{uri.Host}:{uri.Port}";

        // The header block ends with its own line feed and Join adds another, which makes the
        // blank line the format requires before the signed header names.
        var canonicalRequest = string.Join('\n',
            request.Method.ToUpperInvariant(),
            CanonicalPath(uri),
            CanonicalQuery(uri),
            $"host:{host}\nx-amz-content-sha256:{s_emptyPayloadHash}\nx-amz-date:{amzDate}\n",
            SignedHeaders,
            s_emptyPayloadHash);
        var stringToSign = string.Join('\n', Algorithm, amzDate, scope, Hex(SHA256.HashData(Encoding.UTF8.GetBytes(canonicalRequest))));

        // Each step keys the next, in the scope's order of date, region, service and terminator,
        // so the key fits that scope alone.
        var key = Hmac(Encoding.UTF8.GetBytes("AWS4" + _accessSecret), date);
        key = Hmac(key, _region);
        key = Hmac(key, "s3");
        key = Hmac(key, "aws4_request");
        var signature = Hex(Hmac(key, stringToSign));

        // These headers must carry exactly the values signed above, or the server computes a
        // different signature.
        request.SetRequestHeader("x-amz-content-sha256", s_emptyPayloadHash);
        request.SetRequestHeader("x-amz-date", amzDate);
        request.SetAuthorization($"{Algorithm} Credential={_accessKey}/{scope}, SignedHeaders={SignedHeaders}, Signature={signature}");
    }

    private static string CanonicalPath(Uri uri)
    {
        // Unescaping first prevents double encoding: "a%20b" stays "a%20b", not "a%2520b".
        // Splitting before that keeps an escaped slash inside its segment.
        var path = uri.AbsolutePath;
        return path.Length == 0
            ? "/"
            : string.Join('/', path.Split('/').Select(segment => Uri.EscapeDataString(Uri.UnescapeDataString(segment))));
    }

    private static string CanonicalQuery(Uri uri)
    {
        var query = uri.Query.TrimStart('?');
        if (query.Length == 0)
        {
            return string.Empty;
        }

        // Pairs are sorted by encoded name, then value, in ordinal order, and a name without "="
        // gets an empty value: "?b=2&a" becomes "a=&b=2".
        return string.Join('&', query.Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair =>
            {
                var at = pair.IndexOf('=');
                var name = at < 0 ? pair : pair[..at];
                var value = at < 0 ? string.Empty : pair[(at + 1)..];
                return (Name: Uri.EscapeDataString(Uri.UnescapeDataString(name)), Value: Uri.EscapeDataString(Uri.UnescapeDataString(value)));
            })
            .OrderBy(p => p.Name, StringComparer.Ordinal)
            .ThenBy(p => p.Value, StringComparer.Ordinal)
            .Select(p => p.Name + "=" + p.Value));
    }

    private static byte[] Hmac(byte[] key, string data) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(data));

    private static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
