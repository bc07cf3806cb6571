using Tumbli.Engine.Core;

namespace Galvor.InAppReview;

/// <summary>The host's store review managers: the installed ones, else the desktop ones made on first use.</summary>
public static class StoreReview
{
    public static IStoreReviewManagers Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<IStoreReviewManagers>(out var managers))
        {
            managers = new DesktopStoreReviewManagers();
            host.Services.Set(managers);
        }

        return managers;
    }

    public static void Install(EngineHost host, IStoreReviewManagers managers)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(managers);
        host.Services.Set(managers);
    }
}
