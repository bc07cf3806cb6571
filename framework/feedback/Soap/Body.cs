/*
 * Wraps the call as addComments, in the service's namespace instead of SOAP's.
 */
using System.Xml.Serialization;

namespace Galvor.Feedback;

public sealed class Body
{
    [XmlElement("addComments", Namespace = XmlConstants.serviceNamespace)]
    public AddCommentsRequest addComments = new();
}
