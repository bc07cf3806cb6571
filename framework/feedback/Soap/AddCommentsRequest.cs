/*
 * Maps the call's arguments to XML elements; the Order values fix their sequence, and
 * XmlSerializer requires an Order on a newly added element too.
 */
using System.Xml.Serialization;

namespace Galvor.Feedback;

/// <summary>The "addComments" call: files a comment with attachments, creating an incident.</summary>
[XmlType(Namespace = XmlConstants.serviceNamespace)]
public sealed class AddCommentsRequest
{
    [XmlElement("UserID", Order = 1)]
    public string UserID = "";

    [XmlElement("IncidentID", Order = 2)]
    public string IncidentID = "";

    [XmlElement("Name", Order = 3)]
    public string Name = "";

    [XmlElement("HTMLText", Order = 4)]
    public string HTMLText = "";

    [XmlElement("CreateIncident", Order = 5)]
    public bool CreateIncident = true;

    /// <summary>
    /// Gives one outer Files element with an inner Files element per attachment, since both
    /// attributes use the same name.
    /// </summary>
    [XmlArray("Files", Order = 6)]
    [XmlArrayItem("Files", IsNullable = false)]
    public List<File> Files = [];

    [XmlElement("ApplicationCode", Order = 7)]
    public int ApplicationCode;

    [XmlElement("UserEmail", Order = 8)]
    public string UserEmail = "";
}
