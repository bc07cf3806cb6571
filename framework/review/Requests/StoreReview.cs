using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;

namespace Galvor.InAppReview;

/// <summary>The host's store review managers: the installed ones, else the desktop ones made on first use.</summary>
/// <remarks>The review requests reach them from static calls; the managers are kept with their host, for this class alone.</remarks>
public static class StoreReview
{
    private static readonly ConditionalWeakTable<EngineHost, IStoreReviewManagers> s_managers = new();

    public static IStoreReviewManagers Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_managers.GetValue(host, static _ => new DesktopStoreReviewManagers());
    }

    public static void Install(EngineHost host, IStoreReviewManagers managers)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(managers);
        s_managers.AddOrUpdate(host, managers);
    }
}
