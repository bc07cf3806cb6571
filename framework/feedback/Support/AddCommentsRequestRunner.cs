using System.Xml.Serialization;

namespace Galvor.Feedback;

/// <summary>The request runner of the support-desk feedback sender.</summary>
public class AddCommentsRequestRunner
{
    public const string SoapEnvelopeNamespace = "http://schemas.xmlsoap.org/soap/envelope/";
    public const string XmlSchemaInstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    public const string XmlSchemaNamespace = "http://www.w3.org/2001/XMLSchema";

    /// <summary>The request as XML of its type, with the prefixes soap, xsi and xsd declared; serialiser errors reach the caller.</summary>
    public static string SerializeToXml<T>(T request)
    {
        var namespaces = new XmlSerializerNamespaces();
        namespaces.Add("soap", SoapEnvelopeNamespace);
        namespaces.Add("xsi", XmlSchemaInstanceNamespace);
        namespaces.Add("xsd", XmlSchemaNamespace);
        using var writer = new StringWriterUtf8();
        new XmlSerializer(typeof(T)).Serialize(writer, request, namespaces);
        return writer.ToString();
    }
}
