using Galvor.Addressable;
using nietras.SeparatedValues;
using Tumbli.Engine.Audio;

namespace Galvor.Content;

/// <summary>
/// The voice clips listed in the voice folder's manifest (columns language, key, file): the address
/// "Group/lang/key" is the clip of that key in that language. Clip files are looked up inside the
/// voice folder only. The manifest is read at the first load and kept once it has been read.
/// </summary>
public sealed class VoiceClipProvider : GalvorBundledAssetProvider
{
    public const string ManifestName = "manifest.csv";

    private readonly string _voiceRoot;
    private Dictionary<(string Language, string Key), string>? _files;

    public VoiceClipProvider(string group, string voiceRoot)
        : base(group)
    {
        ArgumentNullException.ThrowIfNull(voiceRoot);
        _voiceRoot = voiceRoot;
    }

    /// <summary>Whether the manifest lists a clip for the address; a missing manifest lists none.</summary>
    public override bool Contains(string address)
    {
        if (!Provides(address) || LanguageAndKey(address) is not { } clip)
        {
            return false;
        }

        try
        {
            return (_files ??= ReadManifest()).ContainsKey(clip);
        }
        catch (ContentLoadException)
        {
            return false;
        }
    }

    /// <summary>A load reads and decodes files only, so it may run beside the frame.</summary>
    public override bool LoadsOffTheFrame => true;

    public override object Load(string address, Type assetType)
    {
        RequireType(address, assetType, typeof(AudioClip));
        var clip = LanguageAndKey(address) ?? throw new ContentLoadException($"'{address}' names no language and key.");
        var files = _files ??= ReadManifest();
        if (!files.TryGetValue(clip, out var file))
        {
            throw new ContentLoadException($"The voice manifest has no clip for '{address}'.");
        }

        var path = ContentAddress.ResolveFile(_voiceRoot, file);
        // The loader logs the failure: the clip's own reason goes into that one line.
        return AudioClip.Load(path, out var error) ?? throw new ContentLoadException($"The clip of '{address}' ({file}) could not be read: {error}");
    }

    private (string Language, string Key)? LanguageAndKey(string address)
    {
        var relative = Relative(address);
        var slash = relative.IndexOf('/', StringComparison.Ordinal);
        return slash <= 0 ? null : (relative[..slash], relative[(slash + 1)..]);
    }

    private Dictionary<(string, string), string> ReadManifest()
    {
        var path = ContentAddress.ResolveFile(_voiceRoot, ManifestName);
        if (!File.Exists(path))
        {
            throw new ContentLoadException($"There is no voice manifest at '{path}'.");
        }

        var files = new Dictionary<(string, string), string>();
        using var reader = Sep.New(',').Reader(o => o with { Unescape = true, DisableColCountCheck = true }).FromFile(path);
        foreach (var row in reader)
        {
            files[(row["language"].ToString(), row["key"].ToString())] = row["file"].ToString();
        }

        return files;
    }
}
