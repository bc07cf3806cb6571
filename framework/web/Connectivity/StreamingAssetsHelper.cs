/*
 * Creates a new loader for each call; a failed request gives null, a failed local read faults the
 * task.
 */
namespace Galvor.Core;

public static class StreamingAssetsHelper
{
    public static Task<string?> LoadText(string path) => new StreamingAssetsTextLoader().Load(path);

    public static Task<byte[]?> LoadBytes(string path) => new StreamingAssetsBytesLoader().Load(path);
}
