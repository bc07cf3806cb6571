using System.Diagnostics.CodeAnalysis;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Text;

/// <summary>
/// The host's fonts and text material presets by name: the default font of every text, and what a
/// rich-text <c>&lt;font="Name" material="Preset"&gt;</c> tag picks. A name that was not registered is
/// looked up as a font file ("Name.ttf") in the system's font folders; failing that, the tag keeps
/// the font it had, with a warning logged once per name.
/// </summary>
public sealed class FontLibrary
{
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Material> _materials = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reported = new(StringComparer.OrdinalIgnoreCase);
    private Font? _defaultFont;

    public FontLibrary(FontLocator? locator = null)
    {
        Locator = locator ?? new FontLocator();
    }

    public FontLocator Locator { get; }

    /// <summary>
    /// The font of texts that were given none; loaded from the system on first use. A worker may be
    /// the first to ask (the program readies the splash's glyphs while its window opens): whoever
    /// loads first, every caller gets the same font.
    /// </summary>
    public Font DefaultFont
    {
        get => Volatile.Read(ref _defaultFont) ?? Interlocked.CompareExchange(ref _defaultFont, Locator.LoadDefault(), null) ?? _defaultFont;
        set => _defaultFont = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The host's library, made on first use.</summary>
    public static FontLibrary Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<FontLibrary>(out var library))
        {
            library = new FontLibrary();
            host.Services.Set(library);
        }

        return library;
    }

    public void RegisterFont(string name, Font font)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(font);
        _fonts[name] = font;
    }

    /// <summary>
    /// Loads the first of <paramref name="fileNames"/> found in the font folders and registers it
    /// under <paramref name="name"/>. When none loads, the error is logged and the default font is
    /// registered in its place, so the text stays readable.
    /// </summary>
    public Font LoadFont(string name, params string[] fileNames)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var font = Locator.TryLoadFirst(fileNames);
        if (font is null)
        {
            Log.Error($"FontLibrary: font '{name}' not found (looked for {string.Join(", ", fileNames)}); using the default font '{DefaultFont.Name}'.");
            font = DefaultFont;
        }

        _fonts[name] = font;
        return font;
    }

    public bool TryGetFont(string name, [NotNullWhen(true)] out Font? font) => _fonts.TryGetValue(name, out font);

    /// <summary>Registers a material preset (a "Text/Default" material with its own outline, say) for font tags.</summary>
    public void RegisterMaterial(string name, Material material)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(material);
        _materials[name] = material;
    }

    public bool TryGetMaterial(string name, [NotNullWhen(true)] out Material? material) => _materials.TryGetValue(name, out material);

    /// <summary>The font a rich-text tag names, or null (warned once) when there is none by that name.</summary>
    internal Font? ResolveTagFont(string name)
    {
        if (_fonts.TryGetValue(name, out var font))
        {
            return font;
        }

        // Only a bare name is looked up on disk: a text's tag must not point the loader at any path.
        var isBareName = !Path.IsPathRooted(name) && Path.GetFileName(name) == name;
        if (isBareName && Locator.TryLoadFirst(CandidateFiles(name)) is { } found)
        {
            _fonts[name] = found;
            return found;
        }

        if (_reported.Add("font:" + name))
        {
            Log.Warning($"FontLibrary: a text asks for the font '{name}', which is not registered and not found; the text keeps its font.");
        }

        return null;
    }

    /// <summary>The material preset a rich-text tag names, or null (warned once) when there is none.</summary>
    internal Material? ResolveTagMaterial(string name)
    {
        if (_materials.TryGetValue(name, out var material))
        {
            return material;
        }

        if (_reported.Add("material:" + name))
        {
            Log.Warning($"FontLibrary: a text asks for the material preset '{name}', which is not registered; the text keeps its material.");
        }

        return null;
    }

    private static IEnumerable<string> CandidateFiles(string name)
    {
        if (Path.HasExtension(name))
        {
            yield return name;
            yield break;
        }

        yield return name + ".ttf";
        yield return name + ".otf";
    }
}
