namespace Galvor.Feedback;

/// <summary>The XML namespaces of the support request.</summary>
public static class XmlConstants
{
    public const string soapNamespace = "http://schemas.xmlsoap.org/soap/envelope/";
    public const string xsiNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    public const string xsdNamespace = "http://www.w3.org/2001/XMLSchema";

    /// <summary>The support service's own namespace.</summary>
    public const string serviceNamespace = "urn:informationcenter:integration";
}
