using System.Text;

namespace Galvor.Feedback;

/// <summary>A text writer into memory that reports UTF-8, so an XML declaration written through it names UTF-8.</summary>
public sealed class StringWriterUtf8 : StringWriter
{
    public StringWriterUtf8()
        : base(System.Globalization.CultureInfo.InvariantCulture)
    {
    }

    public override Encoding Encoding => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
}
