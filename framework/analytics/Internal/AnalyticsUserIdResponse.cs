/*
 * Collects the user ids of one request by adapter name: UserIdInvoker adds them one by one, and
 * lookups then match the name exactly, case included.
 */
using Tumbli.Engine.Core;

namespace Galvor.Analytics.Internal;

public sealed class AnalyticsUserIdResponse : IUserIdResponse
{
    private readonly Dictionary<string, string> _userIds = new(StringComparer.Ordinal);

    /// <exception cref="ArgumentException">An id is already kept under that adapter name.</exception>
    public void Add(string adapterName, string userId)
    {
        ArgumentNullException.ThrowIfNull(adapterName);
        // A null id is kept as empty text, so its lookup succeeds without logging; a duplicate
        // name leaves the first id in place.
        if (!_userIds.TryAdd(adapterName, userId ?? string.Empty))
        {
            throw new ArgumentException($"A user id of the adapter \"{adapterName}\" is already kept.", nameof(adapterName));
        }
    }

    public string GetUserIdByAdapter(string adapterName)
    {
        if (adapterName is not null && _userIds.TryGetValue(adapterName, out var id))
        {
            return id;
        }

        Log.Error("Cant find user id for adapter " + adapterName);
        return string.Empty;
    }
}
