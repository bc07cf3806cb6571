using System.Text;

namespace Galvor.Core.Web;

/// <summary>An address made of a base, path segments and query pairs, each escaped as address data.</summary>
public sealed class GalvorUrlBuilder
{
    public const char Slash = '/';

    private readonly Uri _baseUri;
    private readonly List<string> _segments = [];
    private readonly List<KeyValuePair<string, string>> _query = [];

    public GalvorUrlBuilder(Uri baseUri)
    {
        ArgumentNullException.ThrowIfNull(baseUri);
        _baseUri = baseUri;
    }

    /// <summary>Appends a segment without its leading and trailing slashes; a slash inside it is escaped.</summary>
    /// <exception cref="ArgumentException">The segment is none, empty or white space.</exception>
    public GalvorUrlBuilder AddPath(string? segment)
    {
        if (string.IsNullOrWhiteSpace(segment))
        {
            throw new ArgumentException("segment");
        }

        var trimmed = segment.Trim(Slash);
        if (trimmed.Length > 0)
        {
            _segments.Add(trimmed);
        }

        return this;
    }

    /// <summary>Appends a pair; a value of none adds nothing, an empty value adds the key and "=".</summary>
    /// <exception cref="ArgumentException">The key is none or empty.</exception>
    public GalvorUrlBuilder AddQuery(string? key, string? value)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw new ArgumentException("key");
        }

        if (value is not null)
        {
            _query.Add(new(key, value));
        }

        return this;
    }

    public GalvorUrlBuilder AddQueryIf(string? key, string? value, bool condition) => condition ? AddQuery(key, value) : this;

    public string Build()
    {
        var url = new StringBuilder(_baseUri.AbsoluteUri.TrimEnd(Slash));
        if (_segments.Count > 0)
        {
            url.Append(Slash).AppendJoin(Slash, _segments.Select(Uri.EscapeDataString));
        }

        if (_query.Count > 0)
        {
            url.Append('?').AppendJoin('&', _query.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
        }

        return url.ToString();
    }
}
