/*
 * Loads content as text: request bodies are decoded as UTF-8, while File.ReadAllText also
 * recognises UTF-16 and UTF-32 byte-order marks.
 */
using Galvor.Core.Web;

namespace Galvor.Core;

public sealed class StreamingAssetsTextLoader : StreamingAssetsLoader<string>
{
    protected override string GetResultFromRequest(PlatformWebRequest request) => request.DownloadedText ?? string.Empty;

    protected override string GetResultFromFile(string path) => File.ReadAllText(path);
}
