using System.Globalization;
using System.Text;

namespace Galvor.Feedback;

/// <summary>A text writer into memory that reports UTF-8, so an XML declaration written through it names UTF-8.</summary>
public sealed class StringWriterUtf8 : StringWriter
{
    public StringWriterUtf8()
        : base(CultureInfo.InvariantCulture)
    {
    }

    public override Encoding Encoding => Encoding.UTF8;
}
