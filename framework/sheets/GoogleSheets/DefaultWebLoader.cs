/*
 * Downloads text for GoogleSheetsLoader, which logs any exception thrown here and returns no
 * records.
 */
using Galvor.Core.Web;

namespace Galvor.Sheets;

/// <summary>A GET with the process's shared HTTP client.</summary>
public sealed class DefaultWebLoader : IWebLoader
{
    public async Task<string> Load(string url)
    {
        using var response = await WebTransport.Client.GetAsync(url).ConfigureAwait(false);
        // Throwing here keeps an error page from being parsed as CSV.
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
    }
}
