using System.Xml.Linq;

namespace Tumbli.Tools.PicturePreview;

/// <summary>
/// The house rules for pictures that a machine can check: self-contained vector drawings, no
/// text (letters come from the game's font), no raster data, and small enough to stay simple.
/// </summary>
public static class SvgRules
{
    /// <summary>Above this a picture is no longer "a few simple paths".</summary>
    public const int MaxBytes = 8 * 1024;

    private static readonly HashSet<string> _forbiddenElements = ["text", "tspan", "textPath", "image", "font", "font-face", "foreignObject", "script", "style"];

    public static IEnumerable<string> Check(string file)
    {
        var length = new FileInfo(file).Length;
        if (length > MaxBytes)
        {
            yield return $"{length} bytes, more than {MaxBytes}";
        }

        XDocument document;
        string? parseError = null;
        try
        {
            document = XDocument.Load(file);
        }
        catch (System.Xml.XmlException e)
        {
            document = new XDocument();
            parseError = e.Message;
        }

        if (parseError is not null)
        {
            yield return $"not well-formed XML: {parseError}";
            yield break;
        }

        if (document.Root?.Attribute("viewBox") is null)
        {
            yield return "the root has no viewBox";
        }

        foreach (var element in document.Descendants())
        {
            if (_forbiddenElements.Contains(element.Name.LocalName))
            {
                yield return $"<{element.Name.LocalName}> is not allowed";
            }

            foreach (var attribute in element.Attributes())
            {
                var value = attribute.Value.Trim();
                var isLink = attribute.Name.LocalName == "href";
                if (isLink && !value.StartsWith('#'))
                {
                    yield return $"external reference {value}";
                }

                if (value.Contains("url(", StringComparison.Ordinal) && !value.Contains("url(#", StringComparison.Ordinal))
                {
                    yield return $"external url in {attribute.Name.LocalName}";
                }
            }
        }
    }
}
