/*
 * Turns a comment and its attachment into a SOAP envelope, posts it and reduces the answer to true
 * or false. Run drives the steps: BuildBody fills an Envelope and has SerializeToXml write it,
 * then the private Send posts the bytes and hands back status and text. Only the exchange sits
 * inside the try, so network failures and timeouts give false, while errors in building the
 * request reach the caller.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Xml.Serialization;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Feedback;

/// <summary>
/// Sends one "addComments" SOAP request to the support service. The request and the answer carry the parent's text
/// and address, so only their sizes and the status are logged, never their text.
/// </summary>
public sealed class AddCommentsRequestRunner
{
    public const string SoapEnvelopeNamespace = "http://schemas.xmlsoap.org/soap/envelope/";
    public const string XmlSchemaInstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    public const string XmlSchemaNamespace = "http://www.w3.org/2001/XMLSchema";

    /// <summary>
    /// Shared by all instances, so connections are reused; its timeout surfaces as a
    /// TaskCanceledException, which Run turns into false.
    /// </summary>
    private static readonly HttpClient s_client = new() { Timeout = TimeSpan.FromSeconds(15) };

    private readonly string _url;

    public AddCommentsRequestRunner(string url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        _url = url;
    }

    /// <summary>True when the service answered without an HTTP or network error and its answer contains "true".</summary>
    public async Promise<bool> Run(string mail, string subject, string htmlBody, InformationCenterFileInfo info)
    {
        var body = BuildBody(mail, subject, htmlBody, info);
        var bytes = Encoding.UTF8.GetBytes(body);
        Log.Info($"addComments: sending a request of {bytes.Length} bytes");
        using var request = new HttpRequestMessage(HttpMethod.Post, _url) { Content = new ByteArrayContent(bytes) };
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse("text/xml; charset=utf-8");
        // SOAP 1.1 expects the action as a quoted string, hence the added quotation marks around
        // namespace and action.
        request.Headers.TryAddWithoutValidation("SOAPAction", "\"" + XmlConstants.serviceNamespace + ServiceConstants.addCommentsAction + "\"");
        try
        {
            var (status, text) = await Send(request).ToPromise();
            Log.Info($"addComments: answered {status} with {Encoding.UTF8.GetByteCount(text)} bytes");
            // The answer is searched, not parsed, and case counts: status 200 with "false" gives
            // false, and status 500 gives false even if the text contains "true".
            return status is >= 200 and < 300 && text.Contains("true", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            Log.Warning($"addComments: the request failed ({e.GetType().Name})");
            return false;
        }
    }

    public static string BuildBody(string mail, string subject, string htmlBody, InformationCenterFileInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var envelope = new Envelope();
        var request = envelope.body.addComments;
        request.Name = subject ?? "";
        request.HTMLText = htmlBody ?? "";
        request.UserEmail = mail ?? "";
        request.Files.Add(new File
        {
            Name = info.name,
            Id = Guid.NewGuid().ToString("D"),
            Data = info.bytes,
            Extension = info.ext,
            Size = info.bytes.Length,
        });
        return SerializeToXml(envelope);
    }

    private static async Task<(int Status, string Text)> Send(HttpRequestMessage request)
    {
        using var response = await s_client.SendAsync(request).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        // An error status does not throw here; it is returned as a number so that Run can log and
        // judge it.
        return ((int)response.StatusCode, text);
    }

    /// <summary>The request as XML of its type, with the prefixes soap, xsi and xsd declared; serialiser errors reach the caller.</summary>
    public static string SerializeToXml<T>(T request)
    {
        var namespaces = new XmlSerializerNamespaces();
        namespaces.Add("soap", SoapEnvelopeNamespace);
        namespaces.Add("xsi", XmlSchemaInstanceNamespace);
        namespaces.Add("xsd", XmlSchemaNamespace);
        // The declaration must name UTF-8 because Run encodes this string as UTF-8; a plain
        // StringWriter would make it say utf-16.
        using var writer = new StringWriterUtf8();
        new XmlSerializer(typeof(T)).Serialize(writer, request, namespaces);
        return writer.ToString();
    }
}
