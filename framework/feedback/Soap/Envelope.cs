/*
 * Forms the XML root; Envelope and Body share the SOAP namespace.
 */
using System.Xml.Serialization;

namespace Galvor.Feedback;

[XmlRoot("Envelope", Namespace = XmlConstants.soapNamespace)]
public sealed class Envelope
{
    [XmlElement("Body", Namespace = XmlConstants.soapNamespace)]
    public Body body = new();
}
