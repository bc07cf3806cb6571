/*
 * Loads content as raw bytes; an absent download buffer becomes an empty array, so null from Load
 * means a failed request.
 */
using Galvor.Core.Web;

namespace Galvor.Core;

public sealed class StreamingAssetsBytesLoader : StreamingAssetsLoader<byte[]>
{
    protected override byte[] GetResultFromRequest(PlatformWebRequest request) => request.DownloadedBytes ?? [];

    protected override byte[] GetResultFromFile(string path) => File.ReadAllBytes(path);
}
