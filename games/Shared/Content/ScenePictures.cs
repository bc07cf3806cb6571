using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Content;

/// <summary>A picture a round needs loaded for its scene before it can play.</summary>
public static class ScenePictures
{
    /// <summary>
    /// The picture at <paramref name="address"/>, held for <paramref name="scene"/>; null when the
    /// address is empty or the picture does not load (why, said as a warning). The round that needs it
    /// ends failed with a line of its own.
    /// </summary>
    public static async Promise<Sprite?> LoadOrNull(ContentLoader content, string address, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(address);
        if (address.Length == 0)
        {
            return null;
        }

        try
        {
            return await content.LoadAssetAsync<Sprite>(address, scene).ToPromise();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            Log.Warning(e.Message);
            return null;
        }
    }
}
