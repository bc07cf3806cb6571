using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Analytics.Internal;

/// <summary>Asks every adapter for its user id, one after another; a failing adapter is logged and left out.</summary>
public sealed class UserIdInvoker
{
    private readonly IEventsAdapter[] _adapters;

    public UserIdInvoker(IEventsAdapter[] adapters)
    {
        ArgumentNullException.ThrowIfNull(adapters);
        _adapters = adapters;
    }

    public async Promise<IUserIdResponse> RequestUserId()
    {
        var response = new AnalyticsUserIdResponse();
        foreach (var adapter in _adapters)
        {
            try
            {
                response.Add(adapter.Name, await adapter.RequestUserId());
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
            }
        }

        return response;
    }
}
