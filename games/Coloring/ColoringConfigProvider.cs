using System.Runtime.CompilerServices;
using Galvor.Content;
using Galvor.Game.Coloring.ImportRLE;

namespace EduGames.Coloring;

/// <summary>
/// The coloring pictures' part of the address space: "Coloring/name.asset" is the picture config
/// content/coloring/name.asset, read off the frame (it touches only its file). The scenes put it on
/// their host's loader when they are built, once a loader.
/// </summary>
public sealed class ColoringConfigProvider(string folder) : ContentProvider(GroupName)
{
    public const string GroupName = "Coloring";

    private static readonly ConditionalWeakTable<ContentLoader, ColoringConfigProvider> s_installed = new();

    private readonly string _folder = folder ?? throw new ArgumentNullException(nameof(folder));

    public override bool LoadsOffTheFrame => true;

    /// <summary>Adds the provider to the loader unless it is there already.</summary>
    public static void Install(ContentLoader loader, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(contentRoot);
        if (!s_installed.TryGetValue(loader, out _))
        {
            var provider = new ColoringConfigProvider(Path.Combine(contentRoot, "coloring"));
            s_installed.Add(loader, provider);
            loader.AddProvider(provider);
        }
    }

    public override bool Contains(string address)
    {
        try
        {
            return Provides(address) && File.Exists(ContentAddress.ResolveFile(_folder, Relative(address)));
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public override object Load(string address, Type assetType)
    {
        RequireType(address, assetType, typeof(GalvorColoringRLEConfig));
        var relative = Relative(address);
        try
        {
            return GalvorColoringRLEConfigFile.Read(File.ReadAllText(ContentAddress.ResolveFile(_folder, relative)), Path.GetFileNameWithoutExtension(relative));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            throw new ContentLoadException($"The coloring picture '{address}' could not be read: {e.Message}", e);
        }
    }
}
