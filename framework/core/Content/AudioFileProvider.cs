using Galvor.Addressable;
using Tumbli.Engine.Audio;

namespace Galvor.Content;

/// <summary>
/// Audio clips by file name in one folder: the address "Group/name" is the first of "name.ogg",
/// "name.wav" and "name.mp3" found there. A folder that does not exist provides nothing, so its
/// addresses fail to load (logged) until files are put there.
/// </summary>
public sealed class AudioFileProvider : GalvorBundledAssetProvider
{
    private static readonly string[] s_extensions = [".ogg", ".wav", ".mp3"];

    private readonly string _folder;

    public AudioFileProvider(string group, string folder)
        : base(group)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _folder = folder;
    }

    /// <summary>A load reads and decodes files only, so it may run beside the frame.</summary>
    public override bool LoadsOffTheFrame => true;

    public override bool Contains(string address) => Provides(address) && FindFile(address) is not null;

    public override object Load(string address, Type assetType)
    {
        RequireType(address, assetType, typeof(AudioClip));
        var path = FindFile(address) ?? throw new ContentLoadException($"No audio file for '{address}' in '{_folder}'.");
        // The loader logs the failure: the clip's own reason goes into that one line.
        return AudioClip.Load(path, out var error) ?? throw new ContentLoadException($"The clip of '{address}' could not be read: {error}");
    }

    private string? FindFile(string address)
    {
        var name = Relative(address);
        foreach (var extension in s_extensions)
        {
            var path = ContentAddress.ResolveFile(_folder, name + extension);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
