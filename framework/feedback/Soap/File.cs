using System.Xml.Serialization;

namespace Galvor.Feedback;

/// <summary>An attached file of the support request; its size is declared untyped, so it is written with an xsi:type of xsd:int.</summary>
[XmlType("File", Namespace = XmlConstants.serviceNamespace)]
public sealed class File
{
    [XmlElement("Name", Order = 1)]
    public string Name = "";

    [XmlElement("Id", Order = 2)]
    public string Id = "";

    [XmlElement("Data", DataType = "base64Binary", Order = 3)]
    public byte[] Data = [];

    [XmlElement("Extension", Order = 4)]
    public string Extension = "";

    [XmlElement("Size", Order = 5)]
    public object Size = 0;
}
